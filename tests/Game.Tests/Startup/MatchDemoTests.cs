/*
 * Checks that MatchDemo makes the local character aim, shoot, die, throw, wade or fight with no
 * player input. Each test opens a fresh services scope, lets StartDemo set up an offline match,
 * and then drives EngineLoop.Frame itself in steps of 0.02 s. Results are read from the static
 * PlayerUI and RoomPlayersManager, which are filled only as the match runs. The connection is
 * disposed inside the try block, so it goes before the services scope does.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Physics;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Grenades;
using Brickfire.Game.Combat.Water;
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
        var services = GameServicesScope.Fresh();
        try
        {
            using var connection = StartDemo(action);
            // The length follows the demo's own settling constant, with room left for the action
            // after it.
            for (var i = 0; i < 3 * MatchDemo.SettleFrames; i++) EngineLoop.Frame(0.02f);

            var character = PlayerUI.Instance!.Character!;
            Assert.Equal(weapon, character.GetSelectedWeaponData()!.type);
            Assert.Equal(endsAsRagdoll, character.isDead);
            Assert.Equal(endsAsRagdoll, character.GetComponent<Ragdoll>()!.Enabled);
            // The demo's death must leave the view off the respawn menu.
            if (endsAsRagdoll) Assert.NotEqual(HudView.RespawnMenu, PlayerUI.Instance.View);
        }
        finally { services.Dispose(); }
    }

    [Theory]
    [InlineData(MatchDemoAction.Grenade, "Effect_Explosion")]
    [InlineData(MatchDemoAction.Splash, "Effect_Splash")]
    public void AThrowOrAStrideShowsItsEffectInAMatchWithNobodyElse(MatchDemoAction action, string effect)
    {
        var services = GameServicesScope.Fresh();
        try
        {
            using var connection = StartDemo(action);
            SceneObject? shown = null;
            // Stops in the very frame the effect first appears, so the positions checked below
            // belong to that moment. If it never appears, the bound ends the loop and the null
            // check fails.
            for (var i = 0; i < MatchDemo.MaxWalkFrames && shown == null; i++)
            {
                EngineLoop.Frame(0.02f);
                shown = SceneObject.FindAll<ParticleSystem>().Select(p => p.GameObject).FirstOrDefault(o => o.Name.StartsWith(effect));
            }

            Assert.NotNull(shown);
            var character = PlayerUI.Instance!.Character!;
            // Full health shows that the character's own grenade did not hurt it.
            Assert.Equal(BaseCharacterEntity.MaxHealth, character.health);
            Assert.Single(RoomPlayersManager.Instance!.players);
            var feet = character.Transform.Position;
            if (action == MatchDemoAction.Grenade)
            {
                Assert.False(character.isHaveGrenade);
                // The near bound is the grenade's damage reach, so the blast lies outside the
                // range that could hurt the thrower. The far bound allows twice the demo's
                // throwing distance.
                Assert.InRange(Vector3.Distance(shown.Transform.Position, feet), GrenadeManager.grenadeData!.GetDamageArea(), 2f * MatchDemo.GrenadeDistance);
            }
            else Assert.Contains(TriggerWaterZone.All, z => z.Contains(feet));
        }
        finally { services.Dispose(); }
    }

    [Fact]
    public void TheFightKeepsTheBotsAndFiresAtTheNearestInSight()
    {
        var services = GameServicesScope.Fresh();
        try
        {
            // The game's own bots, as the launcher gives them to every match.
            services.Services.Bots = new SceneBotSpawner();
            using var connection = StartDemo(MatchDemoAction.Fight);
            PlayerCharacterEntity? character = null;
            BaseCharacterEntity? target = null;
            // At 0.02 s a frame, 6000 frames are at most 120 s of game time to find a bot and
            // fire.
            for (var i = 0; i < 6000 && target == null; i++)
            {
                EngineLoop.Frame(0.02f);
                character = PlayerUI.Instance?.Character;
                // A clip below its maximum is the sign that a shot was fired; weapons with
                // unlimited ammunition are left out of that test. The target is then the nearest
                // living bot in that same frame, and with none alive it stays null and the loop
                // goes on.
                if (character is { isDead: false } && character.WeaponEntities.Any(w => w.GetAmmoInClip() < w.data.maxAmmo && !w.data.unlimitAmmo))
                    target = RoomPlayersManager.Instance!.players.Where(p => p.isBot && p.baseEntity is { isDead: false })
                        .Select(p => p.baseEntity!).MinBy(b => Vector3.Distance(b.Transform.Position, character.Transform.Position));
            }

            Assert.NotNull(target);
            // The shot went the way the character faces, and that is toward the bot.
            var toBot = target.Transform.Position - character!.Transform.Position;
            var facing = character.Transform.Forward;
            // The angle is taken on the ground plane only, so a bot standing higher or lower does
            // not count as a miss. The dot product of two unit vectors is the cosine of the angle
            // between them: 0.94 is about 20 degrees, the most allowed.
            var angle = MathF.Acos(Vector2.Dot(Vector2.Normalize(new Vector2(toBot.X, toBot.Z)), Vector2.Normalize(new Vector2(facing.X, facing.Z)))) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 20f);
        }
        finally { services.Dispose(); }
    }

    // An offline BlockArena match whose local character acts by itself; the demo sets the bots and the chance.
    private static GameConnection StartDemo(MatchDemoAction action)
    {
        // The lobby gets an empty builder, so it can be loaded without its contents. Scenes are
        // registered before the match is started, and the demo comes last; the caller owns the
        // returned connection and must dispose it.
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        var connection = GameConnection.Open(new GameOptions { Offline = true });
        MatchStart.Play(connection.Client, "BlockArena", null);
        MatchDemo.Start(action);
        return connection;
    }
}
