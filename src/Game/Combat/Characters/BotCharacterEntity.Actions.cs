using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Game.Bots;
using Brickfire.Game.Bots.Senses;
using Brickfire.Game.Bots.Waypoints;

namespace Brickfire.Game.Combat.Characters;

// The bot's body at work: it turns, walks and fires through the same inputs and steps as a player.
public partial class BotCharacterEntity
{
    private RouteCursor Route => mind.route;

    /// <summary>
    /// Points the aim at a point at once; the body follows at its turn rate. The aim is set from the
    /// body's yaw plus the angle still to turn, so repeated calls hold it on the point.
    /// </summary>
    public void Input_AimTo(Vector3 point) =>
        _rotationInput.Y = _deltaRotation + BotGeometry.TurnTowards(Position, Transform.Forward, point);

    public void Input_RotateTo(Vector3 point) => Input_AimTo(point);

    public override void Rotate()
    {
        if (isDead) return;
        var pitch = MathX.ClampAngle(_rotationInput.X, minimumX, maximumX);
        var yaw = MathX.ClampAngle(_rotationInput.Y, minimumY, maximumY);
        // Both angles keep one turn's range together, so the body never spins the long way round.
        if (yaw != _rotationInput.Y) _deltaRotation += yaw - _rotationInput.Y;
        _rotationInput = new Vector2(pitch, yaw);
        _deltaRotation = BotGeometry.TurnBody(_deltaRotation, yaw, Time.DeltaTime);
        Transform.Rotation = Euler.FromEuler(0f, _deltaRotation, 0f);
        if (cameraParent != null) cameraParent.Rotation = Euler.FromEuler(-pitch, yaw, 0f);
    }

    /// <summary>A step up or down this high is more than a walk.</summary>
    public const float MaxWalkRise = 2.5f;

    /// <summary>Nothing solid on the straight line at knee height, and no ledge between.</summary>
    public static bool CanWalkTo(Vector3 from, BotWaypoint waypoint)
    {
        var to = waypoint.Position;
        if (MathF.Abs(to.Y - from.Y) > MaxWalkRise) return false;
        var knee = new Vector3(0f, 0.5f, 0f);
        var delta = to - from;
        var distance = delta.Length();
        return distance < 1e-3f || !Physics.Raycast(from + knee, delta / distance, out _, distance, CombatLayers.DefaultMask);
    }

    public void LookAtCurrentWaypoint()
    {
        var waypoint = Route.m_currentWP ?? Route.m_visitedWP;
        if (waypoint != null) Input_AimTo(waypoint.Position);
        Rotate();
    }

    public void LookAtAttackerPosition()
    {
        Input_AimTo(mind.m_lastAttackerPos);
        Rotate();
        MovementInput = Vector2.Zero;
    }

    public void StrafeMove(Vector3 point) => MovementInput = BotGeometry.StrafeInput(Position, Transform.Forward, point);

    public void StrafeMoveToPoint(Vector3 point) => StrafeMove(point);

    public void StrafeMoveToVisitedWP()
    {
        if (!Walk(Route.m_visitedWP, turn: false)) return;
        Route.UpdateVisitedWPReach(Position);
    }

    public void StrafeMoveToCurrentWP()
    {
        if (!Walk(Route.m_currentWP, turn: false)) return;
        Route.UpdateCurrentWPReach(Position);
        Route.UpdateTargetWPReach(Position);
    }

    public void MoveToCurrentWP()
    {
        if (!Walk(Route.m_currentWP, turn: true)) return;
        Route.UpdateCurrentWPReach(Position);
        Route.UpdateTargetWPReach(Position);
    }

    public void MoveToPickup()
    {
        if (m_botTargetPickup == null) Log.Warning(BotWarnings.UndefinedAction);
        else MoveToCurrentWP();
    }

    public void Stay()
    {
        MovementInput = Vector2.Zero;
        Move();
    }

    /// <summary>One step towards a waypoint: strafing in any facing, or forward while facing it.</summary>
    private bool Walk(BotWaypoint? waypoint, bool turn)
    {
        if (waypoint == null)
        {
            Log.Warning(BotWarnings.UndefinedAction);
            return false;
        }
        if (turn)
        {
            MovementInput = new Vector2(0f, 1f);
            Input_AimTo(waypoint.Position);
            Rotate();
        }
        else
        {
            StrafeMove(waypoint.Position);
        }
        isRunning = false;
        Move();
        MovementInput = Vector2.Zero;
        return true;
    }

    public bool AttackTargetEnemy() => FaceTargetEnemy(fire: true);

    public void AimAtTargetEnemy() => FaceTargetEnemy(fire: false);

    // Aims at the target and, when asked and it lies within the attack cone, pulls the trigger; whether the weapon took the pull.
    private bool FaceTargetEnemy(bool fire)
    {
        if (m_targetEnemy == null)
        {
            Log.Warning(BotWarnings.UndefinedAction);
            return false;
        }
        Input_AimTo(m_targetEnemy.Transform.Position);
        var pulled = fire && GetAngleBetweenMuzzleAndEnemy() < BotGeometry.AttackCone && PullTrigger();
        Rotate();
        MovementInput = Vector2.Zero;
        return pulled;
    }

    // A weapon that was ready to fire and no longer is took the pull; one still cooling down or reloading did not.
    private bool PullTrigger()
    {
        var weapon = GetSelectedWeaponEntity();
        var ready = weapon != null && weapon.CheckFireTime();
        Attack();
        return ready && !weapon!.CheckFireTime();
    }

    /// <summary>How far the target lies off the bot's facing, seen from the muzzle.</summary>
    public float GetAngleBetweenMuzzleAndEnemy()
    {
        if (m_targetEnemy == null)
        {
            Log.Warning(BotWarnings.UndefinedAction);
            return 0f;
        }
        return BotGeometry.AngleOff(MuzzlePoint, Transform.Forward, m_targetEnemy.Transform.Position);
    }

    /// <summary>From the muzzle to the target's aim point, missed by the bot's aim error; zero without a target.</summary>
    public Vector3 GetShotDirection()
    {
        if (m_targetEnemy == null) return Vector3.Zero;
        var direction = VectorX.NormalizedOrZero(m_targetEnemy.Transform.Position + new Vector3(0f, BotGeometry.AimHeight, 0f) - MuzzlePoint);
        return mind.fire.Spread(direction, mind.FireNow);
    }

    /// <summary>The shot direction turned by a random spread, as a fraction of the view sideways and up.</summary>
    public Vector3 GetShotDirection(Vector2 spread)
    {
        var direction = GetShotDirection();
        if (direction == Vector3.Zero) return Transform.Forward;
        var side = VectorX.NormalizedOrZero(Vector3.Cross(Vector3.UnitY, direction));
        var up = Vector3.Cross(direction, side);
        var chance = CombatContext.Current.Random;
        var offset = side * chance.Range(-spread.X, spread.X) + up * chance.Range(-spread.Y, spread.Y);
        return VectorX.NormalizedOrZero(direction + offset);
    }

    /// <summary>Aims at the target and throws when it lies within the attack cone.</summary>
    public override void CallThrowGrenade()
    {
        if (m_targetEnemy == null)
        {
            Log.Warning(BotWarnings.UndefinedAction);
            return;
        }
        Input_AimTo(m_targetEnemy.Transform.Position);
        if (GetAngleBetweenMuzzleAndEnemy() < BotGeometry.AttackCone) ThrowGrenade();
        Rotate();
        MovementInput = Vector2.Zero;
    }

    /// <summary>The first ranged weapon that still has ammunition; none keeps the one in hand.</summary>
    public void ChangeWeaponToAmmoFull()
    {
        for (var i = 0; i < _weaponEntityList.Count; i++)
        {
            if (!CanShoot(_weaponEntityList[i])) continue;
            CallSelectWeapon(i);
            return;
        }
    }
}
