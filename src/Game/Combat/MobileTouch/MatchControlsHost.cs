using Brickfire.Game.Match;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The controls' view of the running match: the HUD's local character and the driver's idle timer.</summary>
public sealed class MatchControlsHost : IControlsHost
{
    public static readonly MatchControlsHost Shared = new();

    public ICharacterInput? Character => PlayerUI.Instance?.Character as ICharacterInput;

    public void ResetAfkTimer() => RoomSceneManager.Instance?.ResetAfkTimer();
}
