using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>The parts of a dialog template that a builder fills in; button templates are named templates.</summary>
public class DialogBase : Behaviour
{
    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public RectTransform? buttonsContainer;
    public SceneObject? panel;
    /// <summary>Full-screen picture whose colour is the dimming.</summary>
    public Image? background;
    public Button? closeButton;
    public RectTransform? content;
    public string positiveButtonTemplate = "";
    public string negativeButtonTemplate = "";
    public string neutralButtonTemplate = "";

    public string ButtonTemplate(DialogWindow.ButtonType type) => type switch
    {
        DialogWindow.ButtonType.Negative => negativeButtonTemplate,
        DialogWindow.ButtonType.Neutral => neutralButtonTemplate,
        _ => positiveButtonTemplate,
    };

    /// <summary>Moves the content's pivot (and the point it hangs from) to the middle of its area.</summary>
    public void CenterContent()
    {
        if (content == null) return;
        content.Pivot = new Vector2(0.5f, 0.5f);
        content.AnchorMin = content.AnchorMin with { Y = 0.5f };
        content.AnchorMax = content.AnchorMax with { Y = 0.5f };
        content.AnchoredPosition = Vector2.Zero;
    }
}
