using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>Keeps a text line as tall as its wrapped text, so the lines below it move down instead of overlapping.</summary>
public sealed class DialogTextFit : Behaviour
{
    public TextLabel? label;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (label == null) return;
        var rect = UiObjects.RectOf(GameObject);
        var lines = Math.Max(1, label.Layout(TextLayout.Measurer).Count);
        rect.SizeDelta = rect.SizeDelta with { Y = lines * label.FontSize * label.LineSpacing + 4 };
    }
}
