namespace Brickfire.Game.Menus.Dialogs;

public sealed partial class LongTextData
{
    /// <summary>One line: plain text, or a link that runs its action when clicked.</summary>
    public sealed class Data
    {
        public LineType type;

        public string text = "";

        /// <summary>Only for a link line.</summary>
        public Action? action;
    }
}
