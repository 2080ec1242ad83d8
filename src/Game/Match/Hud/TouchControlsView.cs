using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Shows the game view's touch widgets only to a touch player: on a device without a mouse, from
/// the moment a finger touches the screen until the mouse or keyboard is used again, or always when
/// the touch-controls setting asks for them (then the mouse works them). The menu buttons and the
/// weapon slots are not touch widgets and stay.
/// </summary>
public sealed class TouchControlsView : Behaviour
{
    public GameViewUI? gameView;

    private bool _touchSeen;
    private bool? _shown;

    /// <summary>The setting asks for the widgets, so the mouse is their pointer and must stay free.</summary>
    public static bool IsRequested => SettingsManager.GetTouchControls();

    // Also when the game view comes up, so the widgets are not drawn for a frame before they go.
    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        FollowDevices();
        Refresh();
    }

    private void Refresh()
    {
        var shown = IsRequested || !Input.MousePresent || _touchSeen;
        Combat.Assist.AssistSwitch.TouchControlsInUse = shown;
        if (shown == _shown || gameView == null) return;
        _shown = shown;
        foreach (var widget in gameView.TouchWidgets) widget.SetActive(shown);
    }

    // Some systems move the mouse along with a finger, so the mouse counts only while no finger is down.
    private void FollowDevices()
    {
        if (Input.TouchCount > 0)
        {
            _touchSeen = true;
            return;
        }
        var desktopUsed = Input.MouseDelta != System.Numerics.Vector2.Zero || Input.AnyKeyDown;
        if (desktopUsed) _touchSeen = false;
    }
}
