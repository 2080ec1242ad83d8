using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Match.Seams;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The keyboard and mouse in a match: reads <see cref="controls"/> every frame, hands its keys to
/// the HUD views, counts any input as activity for the idle timer, and captures the cursor only
/// while the player is in play (game view up, no menu, chat or settings open).
/// </summary>
public sealed class MatchDesktopInput : Behaviour
{
    /// <summary>The bindings; the character reads movement, look and fire from here.</summary>
    public readonly DesktopControls controls = new();

    public PlayerUIViews? views;

    /// <summary>Puts the desktop input beside the HUD views.</summary>
    public static MatchDesktopInput Create(PlayerUIViews views)
    {
        var input = views.GameObject.AddComponent<MatchDesktopInput>();
        input.views = views;
        return input;
    }

    protected override void Awake()
    {
        controls.InputReceived += static () => RoomSceneManager.Instance?.ResetAfkTimer();
        controls.ActionPressed += action => views?.OnDesktopAction(action);
    }

    protected override void Update() => controls.Update();

    protected override void LateUpdate() => Input.CursorCaptured = IsInPlay(PlayerUI.Instance);

    // The lobby needs its pointer back.
    protected override void OnDestroy() => Input.CursorCaptured = false;

    public static bool IsInPlay(PlayerUI? ui) =>
        ui != null && ui.View == HudView.Game && ui.IsGameViewShown && !ui.isPanelOpen && !ui.IsChatEnable()
        && !MatchSeams.IsSettingsMenuOpen();
}
