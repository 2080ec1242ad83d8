/*
 * Turns the callbacks of a canvas tree walk into Raylib drawing. Begin has to run first, because
 * it stores the mapping from canvas units to screen pixels that the later drawing uses. Visit then
 * hands graphics to the image or label painter, and AfterChildren draws a focused text input's
 * caret. PushClip and PopClip work on one shared scissor stack, which End empties.
 */
using System.Numerics;
using Brickfire.Engine.UI;
using Raylib_cs;
using Image = Brickfire.Engine.UI.Image;

namespace Brickfire.Engine.Window.UI;

/// <summary>Draws one canvas as the tree walk hands it over: graphics in order, masks as scissor rectangles, carets on top.</summary>
internal sealed class CanvasPainter(ImagePainter images, LabelPainter labels) : IUiVisitor
{
    private readonly ScissorStack _scissor = new();
    private ScreenMapping _map;

    public void Begin(Canvas canvas, int screenHeight) => _map = new ScreenMapping(canvas.ScaleFactor, screenHeight);

    /// <summary>
    /// CanvasDrawer calls this in a finally block, so clips left behind by a walk that threw do not
    /// reach the next canvas.
    /// </summary>
    public void End() => _scissor.Clear();

    public void Visit(Behaviour component, UiRect rect, UiRect clip, bool raycastBlocked)
    {
        if (component is Graphic && component.GetComponent<Mask>() is { Enabled: true, ShowMaskGraphic: false }) return;
        switch (component)
        {
            case Image image:
                images.Draw(image, rect, _map);
                break;
            case RawImage raw:
                images.DrawRaw(raw, rect, _map);
                break;
            case TextLabel label:
                // The caret subtracts the same Scroll value, so text and caret move together.
                labels.Draw(label, rect, _map, EditedBy(label) is { } input ? Scroll(input, label, rect) : 0);
                break;
        }
    }

    public void AfterChildren(SceneObject obj, UiRect rect, UiRect clip)
    {
        var input = obj.GetComponent<TextInput>();
        if (input == null || !input.IsFocused || input.TextComponent is not { } label || !label.IsActiveAndEnabled) return;
        // Blinks twice a second, like a desktop caret.
        if ((int)(Time.RealtimeSinceStartup * 2) % 2 == 1) return;
        var labelRect = label.RectTransform.Rect;
        var (top, height) = labels.Caret(label, labelRect, input.CaretPosition, _map);
        // Caret knows nothing of scrolling, so the shift is taken off here, still in canvas units,
        // before mapping to pixels.
        var screenTop = _map.ToScreen(top - new Vector2(Scroll(input, label, labelRect), 0));
        var width = MathF.Max(1f, _map.Pixels(2f));
        Raylib.DrawRectangleRec(new Rectangle(screenTop.X, screenTop.Y, width, _map.Pixels(height)), UiColour.ToRaylib(label.DrawColor));
    }

    /// <summary>The text input whose text this label shows, if any.</summary>
    private static TextInput? EditedBy(TextLabel label)
    {
        // Only the direct parent is looked at, so a label nested deeper under the input never
        // scrolls.
        var input = label.Transform.Parent?.GameObject.GetComponent<TextInput>();
        return input != null && input.TextComponent == label ? input : null;
    }

    /// <summary>How far a field's text moves left so the caret stays inside the field.</summary>
    private float Scroll(TextInput input, TextLabel label, UiRect labelRect)
    {
        if (!input.IsFocused) return 0;
        var (caretTop, _) = labels.Caret(label, labelRect, input.CaretPosition, _map);
        // The 2 units leave room for the caret's own width: with XMax 200 and the caret at 230 the
        // shift is 32, which puts the caret at 198. A caret further left gives 0.
        return MathF.Max(0, caretTop.X - (labelRect.XMax - 2));
    }

    public void PushClip(UiRect clip) => _scissor.Push(_map.ToScreen(clip));

    public void PopClip(UiRect clip) => _scissor.Pop();
}
