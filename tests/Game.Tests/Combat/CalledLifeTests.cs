using System.Globalization;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The life the calls leave, played from a script of calls and ticks: "hit N", "health N/MAX", "armor N/MAX", "set H A", "tick H A".</summary>
public class CalledLifeTests
{
    [Theory]
    // Armour soaks a hit first; the rest reaches health; a life is over only at no health and no armour.
    [InlineData("hit 120", 80, 0, false)]
    [InlineData("hit 120, hit 79", 1, 0, false)]
    [InlineData("hit 120, hit 80", 0, 0, true)]
    [InlineData("hit 10000", 0, 0, true)]
    // Pickups fill up to their ceiling, also a life that is over.
    [InlineData("hit 150, health 70/100", 100, 0, false)]
    [InlineData("hit 60, armor 80/100", 100, 100, false)]
    [InlineData("hit 60, armor 80/50", 100, 50, false)]
    [InlineData("hit 200, health 20/100", 20, 0, false)]
    // A respawn starts the ledger afresh; the dead-state answer ends it.
    [InlineData("hit 200, set 100 100", 100, 100, false)]
    [InlineData("set 0 0", 0, 0, true)]
    // A late joiner takes the first tick; once a tick or a hit has told it the life, ticks change nothing.
    [InlineData("tick 40 10", 40, 10, false)]
    [InlineData("tick 40 10, tick 90 90", 40, 10, false)]
    [InlineData("tick 40 10, hit 60", 0, 0, true)]
    [InlineData("hit 30, tick 5 0", 100, 70, false)]
    // Neither a pickup nor a respawn nor the dead state tells it the life: the first tick still does.
    [InlineData("health 10/100, tick 50 0", 50, 0, false)]
    [InlineData("set 100 100, tick 60 20", 60, 20, false)]
    [InlineData("set 0 0, tick 0 0, tick 100 100", 0, 0, true)]
    public void TheCallsAloneDecideTheLife(string script, int health, int armor, bool over)
    {
        var life = new CalledLife(BaseCharacterEntity.MaxHealth, BaseCharacterEntity.MaxArmor);
        foreach (var step in script.Split(", ")) Play(life, step);
        Assert.Equal((health, armor, over), (life.Health, life.Armor, life.IsOver));
    }

    private static void Play(CalledLife life, string step)
    {
        var words = step.Split(' ', '/');
        var n = words.Skip(1).Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToArray();
        switch (words[0])
        {
            case "hit": life.TakeDamage(n[0]); break;
            case "health": life.AddHealth(n[0], n[1]); break;
            case "armor": life.AddArmor(n[0], n[1]); break;
            case "set": life.Set(n[0], n[1]); break;
            case "tick": life.LearnFromTick(n[0], n[1]); break;
            default: throw new ArgumentException($"no such step: {step}");
        }
    }
}
