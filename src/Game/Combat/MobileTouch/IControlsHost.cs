namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The match HUD as the controls see it: the local character they steer and the idle timer they keep alive.</summary>
public interface IControlsHost
{
    /// <summary>The local character, or none (before the first spawn, after the match).</summary>
    ICharacterInput? Character { get; }

    void ResetAfkTimer();
}
