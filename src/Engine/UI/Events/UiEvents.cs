using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// The user interface's event entry: the current dispatcher, the pointer ray cast and the
/// is-over-UI query. <see cref="Install"/> hooks the dispatcher into the frame loop's input phase.
/// </summary>
public static class UiEvents
{
    private static bool _installed;

    public static EventDispatcher Current { get; set; } = new();

    public static void RaycastAll(Vector2 screenPosition, List<UiHit> results) => UiRaycaster.RaycastAll(screenPosition, results);

    public static bool IsPointerOverUi(int pointerId = PointerEvent.MousePointerId) => Current.IsPointerOverUi(pointerId);

    /// <summary>Runs the dispatcher once per frame, after input was fed and before the per-frame hooks. Safe to call again.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        EngineLoop.BeforeUpdate += ProcessSafely;
    }

    // A fault in the user interface must not end the frame loop.
    private static void ProcessSafely()
    {
        try { Current.Process(); }
        catch (Exception e) { Logging.Log.Exception(e, "user-interface events"); }
    }
}
