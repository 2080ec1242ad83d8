/*
 * Collects a dialog's description in dialogWindow through the Set, Show and Hide methods, then
 * Build makes a copy of the template under the canvas and fills it in. The description outlives a
 * build, so callers start with ResetDialogWindow, describe the dialog and build last. A ready-made
 * DialogWindow can be passed to the other Build instead. DialogBuilderHyper reuses this path and
 * changes the template and the way the description is shown.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>
/// Builds dialogs with a title, one description text and buttons from a dialog template under
/// <see cref="canvas"/>. Every build makes a new dialog above the earlier ones; each lives until one
/// of its own closing buttons is pressed.
/// </summary>
public class DialogBuilder : Behaviour, IDialogBuilder
{
    public DialogWindow dialogWindow = new();

    /// <summary>The name of the dialog template.</summary>
    public string dialogTemplate = "";

    /// <summary>Parent of the built dialogs.</summary>
    public Component? canvas;

    /// <summary>The last built dialog; empty once it is closed.</summary>
    public DialogBase? createdDialog;

    /// <summary>
    /// Needed before describing another dialog: buttons are appended to the list, so those of the
    /// previous dialog would otherwise appear again.
    /// </summary>
    public virtual void ResetDialogWindow() => dialogWindow = new DialogWindow();

    public void SetTitle(string title) => dialogWindow.title = title;

    public void SetDescription(string description) => dialogWindow.description = description;

    /// <summary>
    /// DialogDirector's confirmation and reward dialogs call this, so they need a builder that
    /// overrides it.
    /// </summary>
    public virtual void AddDescription(string description, bool isHyperlink, Action? action) =>
        throw new NotImplementedException("This dialog builder has a single description text; use DialogBuilderHyper for lines and links.");

    /// <summary>
    /// With isAutoClosePanel false the dialog stays open after the action; negative and neutral
    /// buttons always close it.
    /// </summary>
    public void SetPositiveButton(string button, Action? action, float width, bool isAutoClosePanel) =>
        AddButton(DialogWindow.ButtonType.Positive, button, action, width, isAutoClosePanel);

    public void SetNegativeButton(string button, Action? action, float width) =>
        AddButton(DialogWindow.ButtonType.Negative, button, action, width, true);

    public void SetNeutralButton(string button, Action? action, float width) =>
        AddButton(DialogWindow.ButtonType.Neutral, button, action, width, true);

    public void SetCancelable(bool value) => dialogWindow.isCancelable = value;

    public void HidePanel() => dialogWindow.isUsePanel = false;

    /// <summary>
    /// Without this call Build makes the template's background fully transparent.
    /// </summary>
    public void ShowBackground() => dialogWindow.isUseBackground = true;

    public void SetCenter() => dialogWindow.isCentered = true;

    public void Build()
    {
        if (canvas == null)
        {
            Log.Error(Name + " has no canvas to build a dialog on");
            return;
        }
        var dialog = Templates.Instantiate(TemplateName, canvas.Transform).GetComponent<DialogBase>();
        if (dialog == null)
        {
            Log.Error($"Dialog template '{TemplateName}' has no {nameof(DialogBase)}");
            return;
        }
        // Only the newest dialog is remembered here. The listeners below capture the local dialog
        // instead, so an older dialog's buttons still close that dialog and not the newest one.
        createdDialog = dialog;
        var window = dialogWindow;
        if (window.isCentered) dialog.CenterContent();
        if (dialog.titleText != null) dialog.titleText.Text = window.title ?? "";
        // Overridable step; it reads the builder's own fields, so the description must be in place
        // before Build.
        FillDescription(dialog);
        // Buttons appear in the order in which they were set, as each is instantiated under the
        // same container.
        foreach (var data in window.buttonDataList) AddButton(dialog, data);
        if (dialog.closeButton != null)
        {
            dialog.closeButton.GameObject.SetActive(window.isCancelable);
            dialog.closeButton.OnClick.AddListener(() => Destroy(dialog.GameObject));
        }
        if (dialog.background != null && !window.isUseBackground) dialog.background.Color = new Color(0, 0, 0, 0);
        dialog.panel?.SetActive(window.isUsePanel);
    }

    public virtual void Build(DialogWindow dialogWindow)
    {
        // The given window also stays the current description until the next reset or build with
        // another one.
        this.dialogWindow = dialogWindow;
        Build();
    }

    public virtual void Close()
    {
        // Reaches the last built dialog only; earlier ones still open are left alone.
        if (createdDialog != null) Destroy(createdDialog.GameObject);
    }

    /// <summary>The template this builder makes dialogs from.</summary>
    protected virtual string TemplateName => dialogTemplate;

    /// <summary>Shows the description in the built dialog.</summary>
    protected virtual void FillDescription(DialogBase dialog)
    {
        if (dialog.descriptionText != null) dialog.descriptionText.Text = dialogWindow.description ?? "";
    }

    /// <summary>
    /// Only records the button. The overload below creates it during Build, when the dialog exists.
    /// </summary>
    private void AddButton(DialogWindow.ButtonType type, string name, Action? action, float width, bool isQuit) =>
        dialogWindow.buttonDataList.Add(new DialogWindow.ButtonData
        {
            type = type, name = name, action = action, width = width, isQuit = isQuit,
        });

    private static void AddButton(DialogBase dialog, DialogWindow.ButtonData data)
    {
        if (dialog.buttonsContainer == null) return;
        var obj = Templates.Instantiate(dialog.ButtonTemplate(data.type), dialog.buttonsContainer.Transform);
        var rect = UiObjects.RectOf(obj);
        // The caller decides the width; the height stays as the template has it.
        rect.SizeDelta = rect.SizeDelta with { X = data.width };
        // The button may sit on the template's root or on one of its children; the root is tried
        // first.
        var button = obj.GetComponent<Button>() ?? obj.GetComponentInChildren<Button>(true);
        if (button == null)
        {
            Log.Error($"Dialog button template '{obj.TemplateName}' has no button to wire");
            return;
        }
        var caption = obj.GetComponentInChildren<TextLabel>(true);
        if (caption != null) caption.Text = data.name;
        // The action runs before the dialog is destroyed, so it can still use the dialog or build
        // the next one. A null action makes a button that only closes.
        button.OnClick.AddListener(() =>
        {
            data.action?.Invoke();
            if (data.isQuit) Destroy(dialog.GameObject);
        });
    }
}
