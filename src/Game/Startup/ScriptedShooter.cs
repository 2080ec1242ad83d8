using System.Numerics;
using Brickfire.Engine.Physics;
using Brickfire.Game.Bots.Senses;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;

namespace Brickfire.Game.Startup;

/// <summary>
/// A player at the keys, as far as a script can be one: it looks at the nearest enemy bot it can see and
/// holds fire on it while strafing from side to side; with none in sight it walks toward the nearest one.
/// It works the character only through the entry points the mouse and keyboard use. The skill bench plays
/// with it, and the tour's fight demo shows it.
/// </summary>
public sealed class ScriptedShooter
{
    /// <summary>Seconds of strafing one way before turning the other.</summary>
    public const double StrafeSeconds = 1.2;

    /// <summary>The slots in the order a player reaches for them: the rifle first, the knife last.</summary>
    public static readonly int[] PreferredSlots = [2, 1, 3, 4, 0];

    public void Play(PlayerCharacterEntity me, double now)
    {
        TakeBestWeapon(me);
        var eye = me.cameraParent?.Position ?? me.Transform.Position + new Vector3(0f, BotGeometry.AimHeight, 0f);
        var strafe = Math.Floor(now / StrafeSeconds) % 2 == 0 ? 1f : -1f;
        var visible = NearestEnemyBot(me, eye, inSight: true);
        var target = visible ?? NearestEnemyBot(me, eye, inSight: false);
        if (target == null)
        {
            me.MovementInput = Vector2.Zero;
            return;
        }
        var chest = Chest(target);
        me.RotationInput = new Vector2(PitchTo(eye, chest), GrenadeAim.YawTo(eye, chest));
        me.MovementInput = new Vector2(strafe, visible == null ? 1f : 0f);
        if (visible != null) me.OnClickAttack();
    }

    // As with the number keys: the first slot in the order that still has ammunition.
    private static void TakeBestWeapon(PlayerCharacterEntity me)
    {
        var weapons = me.WeaponEntities;
        foreach (var slot in PreferredSlots)
        {
            if (slot >= weapons.Count || (weapons[slot].IsAmmoEmpty() && slot != 0)) continue;
            if (me.weaponIndex != slot) me.CallSelectWeapon(slot);
            return;
        }
    }

    private static BaseCharacterEntity? NearestEnemyBot(PlayerCharacterEntity me, Vector3 eye, bool inSight)
    {
        BaseCharacterEntity? best = null;
        var nearest = float.MaxValue;
        foreach (var entry in RoomPlayersManager.Instance?.players ?? [])
        {
            if (!entry.isBot || entry.baseEntity is not { isDead: false } bot || me.IsAlly(bot)) continue;
            var distance = Vector3.Distance(eye, Chest(bot));
            if (distance >= nearest || (inSight && Physics.Linecast(eye, Chest(bot), out _, CombatLayers.DefaultMask))) continue;
            nearest = distance;
            best = bot;
        }
        return best;
    }

    private static Vector3 Chest(BaseCharacterEntity c) => c.Transform.Position + new Vector3(0f, BotGeometry.AimHeight, 0f);

    // Up is positive, as the mouse turns the view.
    private static float PitchTo(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
    }
}
