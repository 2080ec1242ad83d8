using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Startup;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Startup;

public class MatchDemoTests : FrameworkFixture
{
    [Theory]
    [InlineData(MatchDemoAction.Aim, WeaponType.AssaultRifle, false)]
    [InlineData(MatchDemoAction.Shoot, WeaponType.RocketLauncher, false)]
    [InlineData(MatchDemoAction.Ragdoll, WeaponType.AssaultRifle, true)]
    public void TheLocalCharacterActsByItself(MatchDemoAction action, WeaponType weapon, bool endsAsRagdoll)
    {
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        using var connection = GameConnection.Open(new GameOptions { Offline = true });
        MatchStart.Play(connection.Client, "BlockArena", null);
        MatchDemo.Start(action);
        for (var i = 0; i < 3 * MatchDemo.SettleFrames; i++) EngineLoop.Frame(0.02f);

        var character = PlayerUI.Instance!.Character!;
        Assert.Equal(weapon, character.GetSelectedWeaponData()!.type);
        Assert.Equal(endsAsRagdoll, character.isDead);
        Assert.Equal(endsAsRagdoll, character.GetComponent<Ragdoll>()!.Enabled);
        if (endsAsRagdoll) Assert.NotEqual(HudView.RespawnMenu, PlayerUI.Instance.View);
    }
}
