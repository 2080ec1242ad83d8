namespace Brickfire.Game.Menus.Dialogs;

/// <summary>Assembles a dialog step by step, then builds it on screen.</summary>
public interface IDialogBuilder
{
    /// <summary>Starts a new dialog description with the defaults.</summary>
    void ResetDialogWindow();

    void SetTitle(string title);

    void SetDescription(string description);

    /// <summary>Adds a line of text, or a link line that runs action when clicked.</summary>
    void AddDescription(string description, bool isHyperlink, Action? action);

    void SetPositiveButton(string button, Action? action, float width, bool isAutoClosePanel);

    void SetNegativeButton(string button, Action? action, float width);

    void SetNeutralButton(string button, Action? action, float width);

    void SetCancelable(bool value);

    void HidePanel();

    void ShowBackground();

    void SetCenter();

    /// <summary>Puts the current description on screen as a new dialog above any open one.</summary>
    void Build();

    void Build(DialogWindow dialogWindow);

    /// <summary>Removes the last built dialog.</summary>
    void Close();
}
