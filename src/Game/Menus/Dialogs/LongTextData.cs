namespace Brickfire.Game.Menus.Dialogs;

/// <summary>The description of a dialog as lines of plain text and links.</summary>
public sealed partial class LongTextData
{
    public List<Data> data = new();
}
