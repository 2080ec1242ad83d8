using System.Globalization;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The window of a fresh life on a clock the test names: "open T" at an instant, "close" at the character's own attack.</summary>
public class SpawnProtectionRuleTests
{
    private const int Own = 7, Other = 9;

    [Theory]
    // Never opened: no shelter.
    [InlineData("", 0f, false, Other, false, 0f)]
    // Three seconds from the opening call, the last instant of them included, not the end.
    [InlineData("open 10", 10f, false, Other, true, 3f)]
    [InlineData("open 10", 12.5f, false, Other, true, 0.5f)]
    [InlineData("open 10", 13f, false, Other, false, 0f)]
    [InlineData("open 10", 40f, false, Other, false, 0f)]
    // The character's own damage (its blast) is never held back, though the window is open.
    [InlineData("open 10", 11f, false, Own, false, 2f)]
    // The dead have no shelter.
    [InlineData("open 10", 11f, true, Other, false, 0f)]
    // Its own attack ends the window at once; a respawn opens a full one again.
    [InlineData("open 10, close", 10.5f, false, Other, false, 0f)]
    [InlineData("open 10, close, open 20", 21f, false, Other, true, 2f)]
    [InlineData("open 10, open 12", 14f, false, Other, true, 1f)]
    public void OthersCannotHurtAFreshLifeUntilItsWindowEndsOrItAttacks(string calls, float now, bool dead, int attacker, bool shielded, float left)
    {
        var protection = new SpawnProtection();
        foreach (var call in calls.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            if (call == "close") protection.Close();
            else protection.Open(float.Parse(call["open ".Length..], CultureInfo.InvariantCulture));
        }
        Assert.Equal(shielded, protection.Shields(attacker, Own, now, dead));
        Assert.Equal(left, protection.Left(now, dead), 0.0001f);
        Assert.Equal(left > 0f, protection.IsOn(now, dead));
    }
}
