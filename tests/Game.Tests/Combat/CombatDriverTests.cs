/*
 * Checks that MatchLookup finds the match's driver through ICombatDriver while its scene is
 * loaded, and gives null after another scene replaces it.
 */
using Brickfire.Engine;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The fight finds the running match's driver, and none once the scene has none.</summary>
public class CombatDriverTests : FrameworkFixture
{
    [Fact]
    public void TheFightFindsTheMatchsDriverAndNoneAfterItsSceneGoes()
    {
        LoadScene(1, "Fixture", _ => MatchScene.Build("Fixture", MatchSceneLayout.Fixture));
        var driver = SceneObject.FindFirst<RoomSceneManager>()!;
        driver.cameraTemplate = "Some Camera";

        Assert.Same(driver, MatchLookup<ICombatDriver>.Current);
        // The interface property has to read the driver's field live, as the field was set after
        // the scene was built.
        Assert.Equal("Some Camera", MatchLookup<ICombatDriver>.Current!.CameraTemplate);

        LoadScene(_ => new SceneObject("Empty"));
        Assert.Null(MatchLookup<ICombatDriver>.Current);
    }
}
