using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The keyboard, mouse and gamepad in a match: reads <see cref="controls"/> (with the stored key
/// bindings, taken again whenever the settings change them) every frame, hands its keys to the HUD
/// views and, in play, its movement, look and buttons to the local character; counts any input as
/// activity for the idle timer, tells the aim assists whether the gamepad is in use, plays the
/// vibration of shots and hits on the pad, and captures the cursor only while the player is in play
/// (game view up, no menu, chat or settings open) and the mouse is not working the touch widgets.
/// </summary>
public sealed class MatchDesktopInput : Behaviour
{
    /// <summary>The bindings; the character reads movement, look and fire from here.</summary>
    public readonly DesktopControls controls = new();

    public PlayerUIViews? views;

    /// <summary>The match this input plays in: its settings menu and its pad's vibration.</summary>
    public MatchContext context = new();

    /// <summary>Where the keys and mouse steer; the match's local character unless a test says otherwise.</summary>
    public IControlsHost host = MatchControlsHost.Shared;

    private readonly DesktopCharacterInput _character = new();

    /// <summary>Puts the desktop input beside the HUD views; the match's shots and hits tick the pad.</summary>
    public static MatchDesktopInput Create(PlayerUIViews views, MatchContext context)
    {
        var input = views.GameObject.AddComponent<MatchDesktopInput>();
        input.views = views;
        input.context = context;
        context.Combat.Vibrate = PadVibration.Tick;
        return input;
    }

    protected override void Awake()
    {
        controls.InputReceived += () => host.ResetAfkTimer();
        controls.ActionPressed += action => views?.OnDesktopAction(action);
        KeyBindingStore.LoadInto(controls);
        KeyBindingStore.Changed += LoadBindings;
    }

    protected override void Update()
    {
        controls.Update();
        AssistSwitch.GamepadInUse = controls.GamepadInUse;
        if (views != null) views.scoresKeyHeld = controls.IsHeld(InputAction.Scores);
        if (IsInPlay(PlayerUI.Instance)) _character.Apply(controls, Input.MouseWheel, Input.CursorCaptured, Time.DeltaTime, host);
        else _character.Release(host);
    }

    protected override void LateUpdate() =>
        Input.CursorCaptured = IsInPlay(PlayerUI.Instance) && !TouchControlsView.IsRequested;

    // The lobby needs its pointer back.
    protected override void OnDestroy()
    {
        Input.CursorCaptured = false;
        AssistSwitch.GamepadInUse = false;
        KeyBindingStore.Changed -= LoadBindings;
    }

    private void LoadBindings() => KeyBindingStore.LoadInto(controls);

    private bool IsInPlay(PlayerUI? ui) =>
        ui != null && ui.View == HudView.Game && ui.IsGameViewShown && !ui.isPanelOpen && !ui.IsChatEnable()
        && !context.IsSettingsMenuOpen();
}
