/*
 * Checks two ways of copying objects by reflection. CloneClass makes a new record of the same type
 * and copies its fields, private and inherited ones included, without copying the objects they
 * refer to. CloneToSimilarClass fills an existing object from one of another type, pairing
 * properties by position after sorting both sides by name. The small classes here are shaped to
 * make each of those rules visible.
 */
using System.Numerics;
using Brickfire.Game.Persistence.SaveFiles;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Persistence;

public class AnyClassClonerTests : FrameworkFixture
{
    private class Record
    {
        /// <summary>
        /// Private in the base class, so reflection on DerivedRecord alone does not return it; the
        /// cloner has to visit the base type as well.
        /// </summary>
        private int _hidden = 1;
        public string? name = "default";
        public int[]? scores;

        public int Hidden => _hidden;

        public void Hide(int value) => _hidden = value;
    }

    private sealed class DerivedRecord : Record
    {
        private float _own = 0.5f;
        public SerializableVector3 spot;

        public float Own => _own;

        public void SetOwn(float value) => _own = value;
    }

    [Fact]
    public void CloneClassCopiesPublicPrivateAndInheritedFieldsIntoANewRecord()
    {
        var target = new DerivedRecord { name = "Rex", scores = [3, 4] };
        // Values differ from the field initialisers, so a clone that was only constructed and
        // never filled would be noticed.
        target.Hide(7);
        target.SetOwn(2.5f);
        target.spot.Set(new Vector3(1, -2, 3));

        var clone = AnyClassCloner.CloneClass(target);

        Assert.NotSame(target, clone);
        Assert.Equal((7, "Rex", 2.5f, new Vector3(1, -2, 3)), (clone.Hidden, clone.name, clone.Own, clone.spot.ToVector3()));
        // The copy is shallow: both records share one array, so a change to its elements shows in
        // both.
        Assert.Same(target.scores, clone.scores);
        target.Hide(8);
        Assert.Equal(7, clone.Hidden);
    }

    private sealed class Donor
    {
        public int Armour { get; set; } = 40;
        public int Health { get; set; } = 90;
        public string Name { get; set; } = "Ivy";
        public string Team { get; set; } = "red";
        /// <summary>
        /// Has no getter. It sorts last, so it adds to the donor's count of 5 but has no partner
        /// among the four properties of Similar.
        /// </summary>
        public int Unread { set { } }
    }

    private sealed class Similar
    {
        // Sorted by name these pair with the donor's Armour, Health, Name and Team.
        public int Armor { get; set; }
        public int Hp { get; set; }
        /// <summary>
        /// Pairs with the donor's string Name. The types differ, so -1 must survive, and the next
        /// pair is still copied.
        /// </summary>
        public int Nick { get; set; } = -1;
        public string? Side { get; set; }
    }

    private sealed class Short
    {
        /// <summary>
        /// Pairs with Armour, the donor's first property by name, and so receives 40; the names
        /// need not match.
        /// </summary>
        public int A { get; set; }
    }

    [Fact]
    public void CloneToSimilarClassCopiesByPositionInNameOrderAndSkipsMismatchedTypes()
    {
        var clone = AnyClassCloner.CloneToSimilarClass(new Similar(), new Donor());

        Assert.Equal((40, 90, -1, "red"), (clone.Armor, clone.Hp, clone.Nick, clone.Side));
        Assert.Contains(Logged, l => l.Text == "Count1: 4, Count2: 5");
        Assert.Contains(Logged, l => l.Text == "cloneEnumerator Side donorEnumerator Team");
    }

    [Fact]
    public void CloneToSimilarClassStopsAtTheShorterList()
    {
        var clone = AnyClassCloner.CloneToSimilarClass(new Short(), new Donor());

        Assert.Equal(40, clone.A);
        // One property gives one pair, so the walk ends before Health.
        Assert.Single(Logged, l => l.Text.StartsWith("cloneEnumerator A donorEnumerator", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("donorEnumerator Health", StringComparison.Ordinal));
    }
}
