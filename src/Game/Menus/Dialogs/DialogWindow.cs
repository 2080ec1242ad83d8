namespace Brickfire.Game.Menus.Dialogs;

/// <summary>What one dialog shows: title, text, buttons and how it is framed.</summary>
public sealed partial class DialogWindow
{
    public string? title;

    public string? description;

    public List<ButtonData> buttonDataList = new();

    /// <summary>Shows the close button in the corner.</summary>
    public bool isCancelable;

    /// <summary>Keeps the dimming behind the dialog; without it the background is see-through (it still blocks clicks).</summary>
    public bool isUseBackground;

    public bool isUsePanel = true;

    /// <summary>Centres the text lines in the space between the title and the buttons.</summary>
    public bool isCentered;
}
