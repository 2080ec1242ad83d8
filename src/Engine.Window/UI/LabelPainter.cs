using System.Numerics;
using System.Runtime.CompilerServices;
using Brickfire.Engine.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>Draws a label's laid-out lines with its alignment, colour runs and optional shadow.</summary>
internal sealed class LabelPainter(FontSet fonts, RaylibTextMeasurer measurer)
{
    private static readonly Rendering.Color ShadowColour = new(0.05f, 0.06f, 0.09f, 0.75f);

    private readonly ConditionalWeakTable<TextLabel, LaidOut> _layouts = new();

    /// <summary>A label's lines as last laid out, and what they were laid out for.</summary>
    private sealed record LaidOut(string Text, float Width, float FontSize, FontStyle Style, bool Wrap, bool RichText, float Scale, List<TextLine> Lines);

    /// <param name="shiftX">Canvas units the text moves left: a text input scrolled to keep its caret in view.</param>
    public void Draw(TextLabel label, UiRect rect, ScreenMapping map, float shiftX = 0)
    {
        if (label.Text.Length == 0) return;
        var lines = LinesOf(label, rect, map);
        rect = rect with { X = rect.X - shiftX };
        var colour = label.DrawColor;
        if (colour.A <= 0) return;
        var pixelSize = map.Pixels(label.FontSize);
        if (pixelSize < 1) return;
        var bold = label.FontStyle == FontStyle.Bold;
        var font = fonts.Get(pixelSize, bold);
        var spacing = FontSet.Spacing(pixelSize);

        var lineHeight = label.FontSize * label.LineSpacing;
        var top = TopOfText(label.Alignment, rect, lines.Count * lineHeight, label.FontSize, lineHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = LineStart(label.Alignment, rect, line.Width);
            var origin = map.ToScreen(new Vector2(x, top - i * lineHeight));
            if (label.Shadow)
            {
                var offset = MathF.Max(1f, MathF.Round(pixelSize / 14f));
                DrawRuns(line, font, origin + new Vector2(offset, offset), pixelSize, spacing, _ => ShadowColour.WithAlpha(ShadowColour.A * colour.A));
            }
            DrawRuns(line, font, origin, pixelSize, spacing, run => run.Color is { } c ? c.WithAlpha(c.A * colour.A) : colour);
        }
    }

    /// <summary>Lays a label out again only when its text or its box changed since the last frame.</summary>
    private List<TextLine> LinesOf(TextLabel label, UiRect rect, ScreenMapping map)
    {
        var width = label.Wrap ? rect.Width : float.PositiveInfinity;
        if (_layouts.TryGetValue(label, out var last) && last.Text == label.Text && last.Width == width &&
            last.FontSize == label.FontSize && last.Style == label.FontStyle && last.Wrap == label.Wrap &&
            last.RichText == label.RichText && last.Scale == map.Scale)
            return last.Lines;
        measurer.Scale = map.Scale;
        var lines = TextLayout.Lay(label.Runs(), width, label.FontSize, label.FontStyle, measurer);
        _layouts.AddOrUpdate(label, new LaidOut(label.Text, width, label.FontSize, label.FontStyle, label.Wrap, label.RichText, map.Scale, lines));
        return lines;
    }

    /// <summary>The caret's top point and height in canvas units, for a single-line label.</summary>
    public (Vector2 Top, float Height) Caret(TextLabel label, UiRect rect, int caretIndex, ScreenMapping map)
    {
        measurer.Scale = map.Scale;
        var text = label.Text;
        var before = text[..Math.Clamp(caretIndex, 0, text.Length)];
        var style = label.FontStyle;
        var fullWidth = measurer.Width(text, label.FontSize, style);
        var beforeWidth = measurer.Width(before, label.FontSize, style) + (before.Length > 0 ? FontSet.Spacing(label.FontSize) : 0);
        var lineHeight = label.FontSize * label.LineSpacing;
        var top = TopOfText(label.Alignment, rect, lineHeight, label.FontSize, lineHeight);
        var x = LineStart(label.Alignment, rect, fullWidth) + beforeWidth;
        return (new Vector2(x, top), label.FontSize * 1.1f);
    }

    private void DrawRuns(TextLine line, Font font, Vector2 origin, float pixelSize, float spacing, Func<TextRun, Rendering.Color> colourOf)
    {
        var x = origin.X;
        foreach (var run in line.Runs)
        {
            var tint = UiColour.ToRaylib(colourOf(run));
            Raylib.DrawTextEx(font, run.Text, new Vector2(MathF.Round(x), MathF.Round(origin.Y)), pixelSize, spacing, tint);
            x += Raylib.MeasureTextEx(font, run.Text, pixelSize, spacing).X + spacing;
        }
    }

    private static float LineStart(TextAnchor alignment, UiRect rect, float width) => ((int)alignment % 3) switch
    {
        1 => rect.X + (rect.Width - width) / 2,
        2 => rect.XMax - width,
        _ => rect.X,
    };

    /// <summary>The top of the first line (canvas y, up) for the vertical part of the alignment.</summary>
    private static float TopOfText(TextAnchor alignment, UiRect rect, float blockHeight, float fontSize, float lineHeight)
    {
        // The last line needs only the font's own height, not the gap after it.
        var height = blockHeight - (lineHeight - fontSize * 1.1f);
        return ((int)alignment / 3) switch
        {
            1 => rect.YMax - (rect.Height - height) / 2,
            2 => rect.Y + height,
            _ => rect.YMax,
        };
    }
}
