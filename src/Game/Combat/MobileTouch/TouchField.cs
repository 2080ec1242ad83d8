namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The match's look field: dragging over it turns the character's view, upward drags raise it.</summary>
public sealed class TouchField : TouchFieldBase
{
    public IControlsHost playerUI = MatchControlsHost.Shared;

    protected override void Turn()
    {
        playerUI.ResetAfkTimer();
        if (playerUI.Character is { } character) LookSensitivity.Turn(character, -_delta);
    }
}
