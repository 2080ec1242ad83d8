using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The vibration switch means something only with a gamepad that can rumble (a desktop has no other
/// haptics): without one the switch is greyed out and says why instead of ON / OFF, and it comes back
/// the moment such a pad is plugged in.
/// </summary>
public sealed class VibrationAvailability : Behaviour
{
    public Toggle? toggle;
    public TextLabel? reason;
    public List<Graphic> stateGraphics = new();

    /// <summary>Fades the whole switch, check mark and caption too, while it cannot act.</summary>
    public CanvasGroup? fade;

    public const float UnavailableAlpha = 0.45f;

    public static bool IsAvailable => Input.GamepadCanRumble;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var available = IsAvailable;
        if (toggle != null) toggle.Interactable = available;
        if (fade != null) fade.Alpha = available ? 1f : UnavailableAlpha;
        reason?.GameObject.SetActive(!available);
        foreach (var graphic in stateGraphics) graphic.GameObject.SetActive(available);
    }
}
