using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Grenades;
using Brickfire.Game.Combat.Water;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Startup;

/// <summary>
/// Drives the local character of a --play match through one <see cref="MatchDemoAction"/>, so the tour
/// can show a weapon in hand, a shot in flight, a ragdoll, a grenade, a splash and a fight without anyone at the keys.
/// </summary>
public sealed class MatchDemo : Behaviour
{
    /// <summary>Frames the character stands before acting, so it has landed and drawn its weapon.</summary>
    public const int SettleFrames = 30;
    public const float ShootPitch = -12f;
    public static readonly Vector3 BlastForce = new(0f, 9f, 6f);
    /// <summary>How far ahead on the ground the grenade is thrown: near enough to see, beyond its own blast.</summary>
    public const float GrenadeDistance = 8f;
    /// <summary>How far inside the water's edge the walk into it heads.</summary>
    public const float WaterMargin = 1f;
    /// <summary>The match's chance in the grenade and splash demos: the same spawn point every run.</summary>
    public const int DemoSeed = 1;
    /// <summary>Where the hand lets a grenade go, over the feet and ahead of them, as the throw's pose holds it.</summary>
    public const float ReleaseHeight = 0.85f;
    public const float ReleaseReach = 1.35f;
    /// <summary>The look down while walking into water, so the camera sees the feet go in.</summary>
    public const float WalkPitch = -25f;
    /// <summary>A walk to water that takes longer than this many frames gives up.</summary>
    public const int MaxWalkFrames = 1200;
    /// <summary>How near the spot a throw at the ground must come down.</summary>
    public const float GroundTolerance = 1.5f;
    /// <summary>How far beyond the grenade's blast the thrower stays.</summary>
    public const float BlastMargin = 0.5f;

    public MatchDemoAction action;
    private PlayerCharacterEntity? _character;
    private int _frames;
    private bool _blasted;
    private bool _thrown;
    private bool _wet;
    /// <summary>Where the grenade is meant to come down.</summary>
    private Vector3? _spot;
    private readonly ScriptedShooter _shooter = new();

    // A rocket shows the most of a shot: its trail, the muzzle flash and the blast.
    private WeaponType Weapon => action == MatchDemoAction.Shoot ? WeaponType.RocketLauncher : WeaponType.AssaultRifle;

    public static void Start(MatchDemoAction action)
    {
        // One character on a spawn point of its own, the same every run, so the picture is too (and no
        // bot shoots it before it has shown what it does); a fight keeps the bots it is about.
        if (action != MatchDemoAction.Fight) MatchServices.Game.Bots = new NoBotSpawner();
        MatchServices.Game.Random = new MatchRandom(new Random(DemoSeed));
        var o = new SceneObject("Match Demo");
        DontDestroyOnLoad(o);
        o.AddComponent<MatchDemo>().action = action;
    }

    protected override void Update()
    {
        var hud = PlayerUI.Instance;
        var character = hud?.Character;
        if (character == null) return;
        if (character.isDead)
        {
            // The body is what the picture is for: the respawn menu waits. A fight goes on.
            if (_blasted && hud!.View == HudView.RespawnMenu) hud.OnClickResumeButton();
            if (action == MatchDemoAction.Fight && hud!.View == HudView.RespawnMenu) hud.OnClickRespawnButton();
            return;
        }
        if (character != _character) (_character, _frames) = (character, 0);
        if (++_frames == SettleFrames / 2) character.CallSelectWeapon((int)Weapon);
        if (_frames < SettleFrames) return;
        switch (action)
        {
            case MatchDemoAction.Shoot:
                character.RotationInput = character.RotationInput with { X = ShootPitch };
                character.OnClickAttack();
                break;
            case MatchDemoAction.Ragdoll when !_blasted:
                _blasted = true;
                character.CallAddExplosionDamage(character.PID, BaseCharacterEntity.MaxHealth + BaseCharacterEntity.MaxArmor, BlastForce);
                break;
            case MatchDemoAction.Grenade:
                Throw(character);
                break;
            case MatchDemoAction.Splash when !_wet:
                WalkIntoWater(character);
                break;
            case MatchDemoAction.Fight:
                _shooter.Play(character, Time.GameTime);
                break;
        }
    }

    private void Throw(PlayerCharacterEntity character)
    {
        if (!_thrown)
        {
            _thrown = true;
            _spot = Landing(character);
            if (_spot == null) Log.Warning("--demo grenade: no spot within the grenade's reach");
            else character.OnClickThrowGrenade();
        }
        // The hand moves during the throw: the look follows it until the grenade is out.
        if (_spot is not { } target || !character.isThrowingGrenade || GrenadeManager.grenadeData is not { } grenade) return;
        character.Transform.LocalRotation = QuaternionX.LookRotation(Flat(target - character.Transform.Position));
        var from = character.GetSelectedWeaponEntity()?.MuzzlePosition ?? character.Transform.Position;
        if (GrenadeAim.PitchThrough(from, target, grenade) is { } pitch)
            character.RotationInput = new Vector2(pitch, GrenadeAim.YawTo(from, target));
    }

    // Where the throw first comes down on the ground near a spot a little way off, in sight and out of
    // its own blast's reach. The hand is not where it lets go until the throw: the way is judged from where it will be.
    private static Vector3? Landing(PlayerCharacterEntity character)
    {
        if (GrenadeManager.grenadeData is not { } grenade) return null;
        var feet = character.Transform.Position;
        var head = character.cameraParent?.Position ?? feet + Vector3.UnitY * 1.6f;
        foreach (var spot in GroundSpots(character))
        {
            var chest = feet + Vector3.UnitY * ReleaseHeight;
            var hand = chest + Flat(spot - feet) * ReleaseReach;
            // A hand in a wall lets the grenade go off where it is.
            if (Physics.Linecast(chest, hand, out _, CombatLayers.DefaultMask)) continue;
            var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GrenadeAim.YawTo(feet, spot) * MathF.PI / 180f);
            var camera = head + Vector3.Transform(CameraOffset(), look);
            bool Good(GrenadeAim.Contact c) =>
                Vector3.Distance(c.Point, spot) < GroundTolerance
                && Vector3.Distance(c.Point, feet) > grenade.GetDamageArea() + BlastMargin
                && !Physics.Linecast(camera, c.Point + Vector3.UnitY * 0.3f, out _, CombatLayers.DefaultMask);
            if (GrenadeAim.Find(hand, GrenadeAim.YawTo(hand, spot), grenade, Good) is { } found) return found.Contact.Point;
        }
        return null;
    }

    // Straight for the nearest water until the character stands in it: its stride in is the splash.
    private void WalkIntoWater(PlayerCharacterEntity character)
    {
        var feet = character.Transform.Position;
        if (TriggerWaterZone.All.Count == 0 || _frames > MaxWalkFrames)
        {
            _wet = true;
            character.MovementInput = Vector2.Zero;
            Log.Warning("--demo splash: no water reached on this map");
            return;
        }
        if (TriggerWaterZone.All.Any(z => z.Contains(feet)))
        {
            _wet = true;
            character.MovementInput = Vector2.Zero;
            return;
        }
        var water = TriggerWaterZone.All.Select(z => z.SurfacePointNear(feet, WaterMargin)).MinBy(p => Vector3.DistanceSquared(p, feet));
        character.RotationInput = new Vector2(WalkPitch, GrenadeAim.YawTo(feet, water));
        character.MovementInput = Vector2.UnitY;
    }

    private static Vector3 CameraOffset() => SceneObject.FindFirst<PlayerCameraEntity>()?.initLocalCameraPos ?? Vector3.Zero;

    // The ground a little way off, ahead first, then round the character.
    private static IEnumerable<Vector3> GroundSpots(PlayerCharacterEntity character)
    {
        var forward = Flat(character.Transform.Forward);
        for (var turn = 0; turn < 8; turn++)
        {
            var angle = (turn % 2 == 0 ? 1 : -1) * ((turn + 1) / 2) * MathF.PI / 4f;
            var (sin, cos) = MathF.SinCos(angle);
            var ahead = character.Transform.Position + new Vector3(forward.X * cos + forward.Z * sin, 0f, forward.Z * cos - forward.X * sin) * GrenadeDistance;
            if (Physics.Raycast(ahead + Vector3.UnitY * 10f, -Vector3.UnitY, out var hit, 40f, CombatLayers.DefaultMask))
                yield return hit.Point;
        }
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z) + new Vector3(0f, 0f, 1e-6f));
}
