/*
 * Walks the overlay labels in list order and hands them to the text painter, so a later label
 * covers an earlier one where they overlap.
 */
using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Window;

/// <summary>Draws this frame's overlay labels, the last thing on screen.</summary>
internal sealed class OverlayPainter(TextPainter text)
{
    public void Draw()
    {
        foreach (var label in Overlay.Labels)
        {
            if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0) continue;
            // Only x depends on the alignment; label.Y is passed on unchanged.
            var x = text.AlignedX(label.Text, label.FontSize, label.Bold, label.X, label.Width, label.Align);
            text.Draw(label.Text, new Vector2(x, label.Y), label.FontSize, RaylibSpace.ToRaylib(label.Colour), label.Bold, outline: false);
        }
    }
}
