using Brickfire.Game.Widgets;

namespace Brickfire.Game.Menus.Dialogs;

public sealed partial class DialogWindow
{
    /// <summary>One button of a dialog.</summary>
    public sealed class ButtonData
    {
        public ButtonType type;

        /// <summary>The caption.</summary>
        public string name = "";

        /// <summary>Width on screen; the height stays the template's.</summary>
        public float width;

        public Action? action;

        /// <summary>Closes the dialog after the action.</summary>
        public bool isQuit;
    }
}
