using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// One pointer's state as the handlers see it. The mouse is pointer 0, touches are 1 and up.
/// Positions and movement are screen pixels, origin bottom-left, y up. The dispatcher keeps one per
/// pointer and updates it every frame; widgets may hand it on (the fire button passes it to the look
/// field), and tests may fill one in by hand.
/// </summary>
public sealed class PointerEvent
{
    public const int MousePointerId = 0;

    public PointerEvent(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches this frame (positive y scrolls up).</summary>
    public Vector2 ScrollDelta { get; set; }

    public bool IsPressed { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The object that took the press (handles pointer-down, or else click).</summary>
    public SceneObject? PressTarget { get; set; }

    /// <summary>The object that handles this pointer's drag.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>The top widget under the pointer.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>Still a click when released: no drag has started.</summary>
    public bool EligibleForClick { get; set; }

    internal List<SceneObject> HoverChain { get; } = new();
}
