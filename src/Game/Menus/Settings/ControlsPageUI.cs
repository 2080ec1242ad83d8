using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The Controls page: the mouse sensitivity and invert Y, stored as they change (loading them when the
/// page shows writes nothing back), and a button per action showing its key. Clicking one waits for
/// the next key or mouse button, from the next frame on, and binds it (an action that had it takes the
/// old one); meanwhile the match's bindings stay quiet, so the key pressed only binds.
/// </summary>
public sealed class ControlsPageUI : Behaviour
{
    public Slider? mouseSensitivitySlider;
    public Toggle? invertYToggle;
    public Button? resetBindingsButton;
    public readonly Dictionary<InputAction, Button> bindingButtons = new();

    private bool _loading;
    private int _waitFrom;

    /// <summary>The action waiting for its key, if any.</summary>
    public InputAction? WaitingFor { get; private set; }

    protected override void Awake()
    {
        mouseSensitivitySlider?.OnValueChanged.AddListener(v =>
        {
            if (!_loading) ControlSettings.SetMouseSensitivity(v);
        });
        invertYToggle?.OnValueChanged.AddListener(v =>
        {
            if (!_loading) ControlSettings.SetInvertY(v);
        });
        resetBindingsButton?.OnClick.AddListener(() =>
        {
            StopWaiting();
            KeyBindingStore.ResetToDefaults();
        });
        foreach (var (action, button) in bindingButtons) button.OnClick.AddListener(() => Wait(action));
        KeyBindingStore.Changed += ShowBindings;
    }

    protected override void OnEnable()
    {
        _loading = true;
        if (mouseSensitivitySlider != null) mouseSensitivitySlider.Value = ControlSettings.GetMouseSensitivity();
        if (invertYToggle != null) invertYToggle.IsOn = ControlSettings.GetInvertY();
        _loading = false;
        ShowBindings();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void OnDestroy() => KeyBindingStore.Changed -= ShowBindings;

    protected override void Update()
    {
        if (WaitingFor is not { } action || Input.FeedCount <= _waitFrom || Pressed() is not { } binding) return;
        StopWaiting();
        KeyBindingStore.Rebind(action, binding);
    }

    /// <summary>Waits for the action's key; the click that asked is over by the next frame.</summary>
    public void Wait(InputAction action)
    {
        WaitingFor = action;
        _waitFrom = Input.FeedCount;
        Input.TextEntryActive = true;
        ShowBindings();
    }

    private void StopWaiting()
    {
        if (WaitingFor == null) return;
        WaitingFor = null;
        Input.TextEntryActive = false;
        ShowBindings();
    }

    private static InputBinding? Pressed()
    {
        if (Input.PressedMouseButtons.Count > 0) return InputBinding.Of(Input.PressedMouseButtons.Min());
        if (Input.PressedKeys.Count > 0) return InputBinding.Of(Input.PressedKeys.Min());
        return null;
    }

    private void ShowBindings()
    {
        foreach (var (action, button) in bindingButtons)
        {
            var label = button.GetComponentInChildren<TextLabel>(includeInactive: true);
            if (label != null) label.Text = action == WaitingFor ? T.Localized(T.PressAKey) : KeyCaptions.Of(KeyBindingStore.Get(action));
        }
    }
}
