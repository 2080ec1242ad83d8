using Brickfire.Game.Widgets;

namespace Brickfire.Game.Menus.Dialogs;

public sealed partial class DialogWindow
{
    /// <summary>Which template a button is made from.</summary>
    public enum ButtonType
    {
        Positive = 0,
        Negative = 1,
        Neutral = 2,
    }
}
