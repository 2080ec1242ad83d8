namespace Brickfire.Game.Menus.Dialogs;

/// <summary>A dialog template whose description is a column of text lines and link lines under its content.</summary>
public sealed class DialogBaseHyper : DialogBase
{
    public string textLineTemplate = "";
    public string linkLineTemplate = "";
}
