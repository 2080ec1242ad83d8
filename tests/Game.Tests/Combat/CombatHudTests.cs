/*
 * Checks that MatchLookup finds the scene's PlayerUI through ICombatHud, shows a panel opened
 * afterwards through the interface, and gives null once a scene without a HUD replaces it.
 */
using Brickfire.Engine;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The fight finds the scene's HUD, and none once the scene has none.</summary>
public class CombatHudTests : FrameworkFixture
{
    [Fact]
    public void TheFightFindsTheScenesHudAndNoneAfterItsSceneGoes()
    {
        PlayerUI ui = null!;
        LoadScene(_ => ui = new SceneObject("PlayerUI").AddComponent<PlayerUI>());
        Assert.Same(ui, MatchLookup<ICombatHud>.Current);
        ui.isPanelOpen = true;
        Assert.True(MatchLookup<ICombatHud>.Current!.IsPanelOpen);

        LoadScene(_ => new SceneObject("Empty"));
        Assert.Null(MatchLookup<ICombatHud>.Current);
    }
}
