/*
 * Checks that CombatContext.Current follows the loaded scene: in a match it is the Fight part of
 * the driver's context, so the match's random source and friendly fire reach the fight. Once the
 * match's scene is replaced, it must be a different context with friendly fire off.
 */
using Brickfire.Engine;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The fight reads the running match's part of its context, and a throwaway one outside a match.</summary>
public class CombatContextTests : FrameworkFixture
{
    [Fact]
    public void TheFightReadsTheRunningMatchsContextAndAFreshOneOutsideIt()
    {
        LoadScene(1, "Fixture", _ => MatchScene.Build("Fixture", MatchSceneLayout.Fixture));
        var driver = SceneObject.FindFirst<RoomSceneManager>()!;
        var chance = new MatchRandom(new Random(3));
        // Friendly fire is switched on because a context outside a match has it off, so a default
        // one could not pass.
        driver.Context = new MatchContext { Random = chance, FriendlyFire = true };

        Assert.Same(driver.Context.Fight, CombatContext.Current);
        Assert.Same(chance, CombatContext.Current.Random);
        Assert.True(CombatContext.Current.FriendlyFire);

        LoadScene(_ => new SceneObject("Empty"));
        Assert.NotSame(driver.Context.Fight, CombatContext.Current);
        Assert.False(CombatContext.Current.FriendlyFire);
    }
}
