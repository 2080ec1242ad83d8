/*
 * Runs the crosshair inside a built HUD with a player UI and a main camera at the origin looking
 * along +z. Shots push the bars out through AddForce and frames bring them back, while
 * ShowWeaponSpread sets how far apart they rest. The colour tests place colliders ahead of the
 * camera, step a frame and read the bars' colour.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The HUD's crosshair: bars pushed apart by shots and the weapon's spread, red over an enemy.</summary>
public class CrosshairTests : HudFixture
{
    private PlayerUI _ui = null!;
    private Camera _camera = null!;

    public CrosshairTests() => BuildHud(() =>
    {
        _ui = new SceneObject("PlayerUI").AddComponent<PlayerUI>();
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    });

    private CrossHireUI Cross => Hud.gameView.crossHire!;

    /// <summary>
    /// How far the right bar stands out from its rest position; a negative value would mean it
    /// crossed inward.
    /// </summary>
    private float Gap => Cross.rightRect!.AnchoredPosition.X - Cross.rightPos.X;

    [Fact]
    public void OneShotSpreadsTheBarsAndTheyCloseInTenFrames()
    {
        // A force of 5 closes by 0.5 a frame: 4.5 after the first frame, and 0 after the nine that
        // follow.
        Cross.AddForce(5);
        Frames(1);
        Assert.Equal(4.5f, Gap, 4);
        Assert.Equal(Cross.leftPos.X - 4.5f, Cross.leftRect!.AnchoredPosition.X, 4);
        Assert.Equal(Cross.upPos.Y + 4.5f, Cross.upRect!.AnchoredPosition.Y, 4);
        Assert.Equal(Cross.bottomPos.Y - 4.5f, Cross.bottomRect!.AnchoredPosition.Y, 4);

        Frames(9);
        Assert.Equal(0f, Gap, 4);
        Assert.Equal(0f, Cross.forceVariable);
    }

    [Fact]
    public void SustainedFireSpreadsAtMostToTheLimitAndAnOddKickNeverCrossesInward()
    {
        // Each round adds 5 and closes 0.5, so without a limit the gap would grow by about 4.5 a
        // round.
        for (var i = 0; i < 30; i++)
        {
            Cross.AddForce(5);
            Frames(1);
        }
        Assert.Equal(Cross.forceMax, Gap, 4);

        Frames(200);
        // 0.7 is no multiple of the 0.5 step: it goes to 0.2, and a plain subtraction would then
        // give -0.3. The third frame shows that it stays at 0.
        Cross.AddForce(0.7f);
        Frames(3);
        Assert.Equal(0f, Gap, 4);
    }

    [Fact]
    public void TheWeaponsSpreadKeepsTheBarsApartAtRest()
    {
        Cross.ShowWeaponSpread(new Vector2(0.01f, 0.02f));

        // The spread is a share of the 1280 by 720 screen: 12.8 across and 14.4 up. It shows
        // without a frame being stepped.
        Assert.Equal(0.01f * 1280, Gap, 2);
        Assert.Equal(0.02f * 720, Cross.upRect!.AnchoredPosition.Y - Cross.upPos.Y, 2);
        // A spread that is not a number counts as none, instead of sending the bars to an invalid
        // position.
        Cross.ShowWeaponSpread(new Vector2(float.NaN, 0));
        Assert.Equal(0f, Gap, 4);
    }

    [Fact]
    public void TheBarsTurnRedOverALivingEnemyOnly()
    {
        // The player's own body stands nearer than the enemy, so the aim has to pass through it to
        // turn the bars red.
        var own = Body("Own", 1f);
        var enemy = Body("Enemy", 6f);
        _ui.character = own;
        Frames(1);
        Assert.All(Cross.imageList, image => Assert.Equal(CrossHireUI.EnemyColour, image.Color));

        enemy.isDead = true;
        Frames(1);
        Assert.All(Cross.imageList, image => Assert.Equal(CrossHireUI.NeutralColour, image.Color));
    }

    [Fact]
    public void AWallBeforeTheEnemyKeepsTheBarsWhite()
    {
        Body("Enemy", 8f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        Frames(1);

        Assert.All(Cross.imageList, image => Assert.Equal(CrossHireUI.NeutralColour, image.Color));
    }

    // A character's body straight ahead of the camera at the origin.
    private static PlayerCharacterEntity Body(string name, float z)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0, 0, z);
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.5f);
        return o.AddComponent<PlayerCharacterEntity>();
    }
}
