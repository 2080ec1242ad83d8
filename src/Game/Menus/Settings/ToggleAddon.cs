/*
 * Keeps two lists of graphics in step with a Toggle by changing only their opacity. Awake finds
 * the toggle and subscribes Changed to it; from then on a value change repaints the graphics first
 * and then invokes the event for the new state. OnEnable repaints from the current state without
 * invoking either event, so listeners do not learn the starting state from it.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Settings;

/// <summary>Shows pictures with a switch's state (direct ones while on, reverse ones while off) and raises an event per state.</summary>
public sealed class ToggleAddon : Behaviour
{
    /// <summary>The switch; the one on this object when not set.</summary>
    public Toggle? linkedToggle;
    public List<Graphic> additionalDirectGraphics = new();
    public List<Graphic> additionalReverseGraphics = new();
    public UiEvent? onChangeTrueEvent;
    public UiEvent? onChangeFalseEvent;

    protected override void Awake()
    {
        if (linkedToggle == null) linkedToggle = GetComponent<Toggle>();
        linkedToggle?.OnValueChanged.AddListener(Changed);
    }

    protected override void OnEnable()
    {
        ResetToggles();
        // A missing toggle counts as off, which leaves the reverse graphics visible.
        UpdateGraphics(linkedToggle != null && linkedToggle.IsOn);
    }

    public void UpdateGraphics(bool isOn)
    {
        foreach (var g in additionalDirectGraphics) SetOpacity(g, isOn ? 1 : 0);
        // Runs second, so a graphic placed in both lists follows the reverse rule: on gives 1,
        // then 0.
        foreach (var g in additionalReverseGraphics) SetOpacity(g, isOn ? 0 : 1);
    }

    public void ResetToggles()
    {
        foreach (var g in additionalDirectGraphics.Concat(additionalReverseGraphics)) SetOpacity(g, 1);
    }

    public void TestOn() => SetSwitch(true);

    public void TestOff() => SetSwitch(false);

    private void SetSwitch(bool value)
    {
        if (linkedToggle != null) linkedToggle.IsOn = value;
    }

    private void Changed(bool isOn)
    {
        UpdateGraphics(isOn);
        (isOn ? onChangeTrueEvent : onChangeFalseEvent)?.Invoke();
    }

    private static void SetOpacity(Graphic graphic, float alpha)
    {
        if (graphic != null) graphic.Color = graphic.Color with { A = alpha };
    }
}
