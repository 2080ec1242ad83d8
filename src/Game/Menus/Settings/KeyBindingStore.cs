using Brickfire.Engine.Input;
using Brickfire.Engine.Logging;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The key bindings in the preference store, one key per action ("SETTINGS_BINDING_FIRE_KEY" holding
/// "MouseLeft"). A missing value is the default; a value that names no key falls back to the default
/// with a log line. Every change is told through <see cref="Changed"/>, so a running match rebinds at once.
/// </summary>
public static class KeyBindingStore
{
    /// <summary>Raised after the stored bindings changed.</summary>
    public static event Action? Changed;

    public static string KeyOf(InputAction action) => "SETTINGS_BINDING_" + action.ToString().ToUpperInvariant() + "_KEY";

    public static InputBinding Get(InputAction action)
    {
        var fallback = DesktopControls.DefaultBindings[action];
        var stored = CacheUtil.Get(KeyOf(action), "");
        if (stored.Length == 0) return fallback;
        if (BindingNames.TryParse(stored, out var binding)) return binding;
        Log.Warning($"Stored binding \"{stored}\" of {action} names no key; {BindingNames.Format(fallback)} is used");
        return fallback;
    }

    /// <summary>Gives the controls the stored bindings.</summary>
    public static void LoadInto(DesktopControls controls)
    {
        foreach (var action in Enum.GetValues<InputAction>()) controls.Bind(action, Get(action));
    }

    /// <summary>Binds the action to a key or button, swapping with the action that had it; returns that action.</summary>
    public static InputAction? Rebind(InputAction action, InputBinding binding)
    {
        var controls = new DesktopControls();
        LoadInto(controls);
        var swapped = controls.Rebind(action, binding);
        Store(controls);
        return swapped;
    }

    public static void ResetToDefaults()
    {
        var controls = new DesktopControls();
        Store(controls);
    }

    private static void Store(DesktopControls controls)
    {
        foreach (var (action, binding) in controls.Bindings) CacheUtil.Set(KeyOf(action), BindingNames.Format(binding));
        Changed?.Invoke();
    }
}
