/*
 * Tells plain text lines from clickable ones in a dialog's description.
 */
namespace Brickfire.Game.Menus.Dialogs;

public sealed partial class LongTextData
{
    public enum LineType
    {
        Text = 0,
        /// <summary>A link line.</summary>
        Button = 1,
    }
}
