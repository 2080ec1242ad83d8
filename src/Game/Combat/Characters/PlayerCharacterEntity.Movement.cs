/*
 * Drives the character on its owner's client, frame by frame. Update turns the view first and then
 * moves, because Move takes its direction from the body rotation that Rotate has just set.
 * Vertical speed lives in _yMovement between frames: Jump sets it, Move spends it and pulls it
 * down. Bots and remote copies leave Update at once.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Characters;

// The owner's frame: look, walk with gravity, the automatic jump over low blocks.
public partial class PlayerCharacterEntity
{
    /// <summary>Length of the probe that tells a low block (free above) from a wall.</summary>
    public const float AutoJumpProbeLength = 1f;

    /// <summary>The fastest this character moves over the ground: running, with its armour's bonus.</summary>
    public float TopSpeed => runSpeed + Math.Max(0f, _armorSpeed);

    protected override void Update()
    {
        if (!_initialized || !IsMine || IsBot) return;
        // An open panel stops the walking input, but Move still runs so that a character in the
        // air keeps falling.
        if (MatchLookup<ICombatHud>.Current is { IsPanelOpen: true })
        {
            _movementInput = Vector2.Zero;
            Rotate();
            Move();
            return;
        }
        if (isDead) return;
        if (_isAutoAimProcessing) AutoAimProcess();
        Rotate();
        Move();
        CameraRaycast();
    }

    public override void Rotate()
    {
        if (isDead) return;
        var pitch = MathX.ClampAngle(_rotationInput.X, minimumX, maximumX);
        var yaw = MathX.ClampAngle(_rotationInput.Y, minimumY, maximumY);
        _rotationInput = new Vector2(pitch, yaw);
        // Standing still without aiming, the player can look around while the body keeps its
        // heading.
        if (isMoving || _isAim) Transform.Rotation = Euler.FromEuler(0f, yaw, 0f);
        // Maps pitch to a 0 to 1 blend: 45 degrees gives 0, level gives 0.5, -45 gives 1, and
        // anything beyond is clamped.
        if (IsMine) animSpineBlend = MathX.Clamp01((45f - pitch) / 90f);
        if (cameraParent != null) cameraParent.Rotation = Euler.FromEuler(-pitch, yaw, 0f);
    }

    public override void Move()
    {
        animGrounded = IsGrounded;
        if (isDead)
        {
            animSpeed = 0f;
            return;
        }
        var speed = (isRunning ? runSpeed : walkSpeed) + _armorSpeed;
        var world = Vector3.Transform(new Vector3(speed * _movementInput.X, 0f, speed * _movementInput.Y), Transform.Rotation);
        // Uses the vertical speed from before this frame's gravity, so a jump starts at the full
        // jumpSpeed.
        _moveDirection = new Vector3(world.X, _yMovement, world.Z);
        var gravity = Physics.Gravity.Y;
        _yMovement += gravity * 2f * Time.DeltaTime;
        // Caps the fall at the size of gravity: with gravity at -10, speed drops by 20 a second
        // and stops at -10 after half a second.
        if (_yMovement <= gravity) _yMovement = gravity;
        if (_moveDirection.LengthSquared() == 0f || characterController == null || !characterController.Enabled) return;
        _horizontalSpeed = _movementInput.Length();
        isMoving = _horizontalSpeed > 0f;
        var before = Transform.Position;
        characterController.Move(_moveDirection * Time.DeltaTime);
        var moved = Vector3.Distance(before, Transform.Position);
        // Moving less than DeltaTime means slower than one unit per second. With the stick pushed
        // past about 0.71 (0.71 squared is 0.5), that counts as being blocked.
        if (SettingsManager.GetAutoJump() && _movementInput.LengthSquared() > 0.5f && moved < Time.DeltaTime && IsLowBlockAhead())
            OnClickJump();
        animSpeed = speed * _horizontalSpeed;
    }

    public override void Jump()
    {
        if (!IsGrounded) return;
        _yMovement = jumpSpeed;
        TriggerJump();
    }

    // Blocked at the feet but free at the probe's height: a step to jump on, not a wall.
    private bool IsLowBlockAhead()
    {
        var probe = autoJumpPointTr ?? Transform;
        return !Physics.Raycast(probe.Position, probe.Forward, out _, AutoJumpProbeLength, CombatLayers.DefaultMask);
    }
}
