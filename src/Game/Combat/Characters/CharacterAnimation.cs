using Brickfire.Engine.Animation;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The controller of a fighting box character. Layer 0 moves the whole body (standing and walking
/// by "Speed", jumping on the "Jump" trigger, falling while not "isGrounded") and leans the upper
/// body to the aim by "SpineBlend"; layer 1 lays the arm actions over it and returns to "Empty"
/// when each is done.
/// </summary>
public static class CharacterAnimation
{
    public const int BaseLayer = 0;
    public const int ActionLayer = 1;

    public const string Speed = "Speed";
    public const string SpineBlend = "SpineBlend";
    public const string IsGrounded = "isGrounded";
    public const string Jump = "Jump";
    public const string Fire = "Fire";

    public const string Grounded = "Grounded";
    public const string JumpState = "Jump";
    public const string Fall = "Fall";

    public const string Empty = "Empty";
    public const string FireState = "Fire (Stay)";
    public const string Reload = "Reload";
    public const string MeleeAttack = "Melee Attack";
    public const string ThrowGrenade = "Throw Grenade";
    public const string ChangeWeapon = "changeWeapon";

    /// <summary>Metres walked in one round of the walk cycle (two steps).</summary>
    public const float StrideLength = 1.6f;

    private static AnimatorController? _shared;

    /// <summary>One controller for every character; it holds no per-character state.</summary>
    public static AnimatorController Controller => _shared ??= Create();

    private static AnimatorController Create()
    {
        var c = new AnimatorController()
            .AddParameter(Speed, AnimatorParameterType.Float)
            .AddParameter(SpineBlend, AnimatorParameterType.Float, 0.5f)
            .AddParameter(IsGrounded, AnimatorParameterType.Bool, 1f)
            .AddParameter(Jump, AnimatorParameterType.Trigger)
            .AddParameter(Fire, AnimatorParameterType.Trigger);

        // The walk cycle's time runs at the walking speed, so one round covers a stride.
        c.AddLayer("Base")
            .AddState(new AnimatorState(Grounded, StrideLength, true, CharacterPoses.Grounded, SpeedParameter: Speed))
            .AddState(new AnimatorState(JumpState, 0.5f, false, CharacterPoses.Jump, Next: Fall))
            .AddState(new AnimatorState(Fall, 1f, true, CharacterPoses.Fall))
            .AddTransition(null, JumpState, null, AnimatorCondition.If(Jump))
            .AddTransition(Grounded, Fall, null, AnimatorCondition.IfNot(IsGrounded))
            .AddTransition(JumpState, Grounded, 0.5f, AnimatorCondition.If(IsGrounded))
            .AddTransition(Fall, Grounded, null, AnimatorCondition.If(IsGrounded));

        c.AddLayer("Actions")
            .AddState(new AnimatorState(Empty, 1f, true, null))
            .AddState(new AnimatorState(FireState, 0.25f, false, CharacterPoses.FireRecoil, Next: Empty))
            .AddState(new AnimatorState(Reload, 1f, false, CharacterPoses.Reload, Next: Empty))
            .AddState(new AnimatorState(MeleeAttack, 0.6f, false, CharacterPoses.MeleeSwing, Next: Empty))
            .AddState(new AnimatorState(ThrowGrenade, 0.8f, false, CharacterPoses.Throw, Next: Empty))
            .AddState(new AnimatorState(ChangeWeapon, 0.5f, false, CharacterPoses.LowerWeapon, Next: Empty))
            .AddTransition(null, FireState, null, AnimatorCondition.If(Fire));
        return c;
    }
}
