using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>Builds dialogs whose description is a column of text lines and link lines.</summary>
public sealed class DialogBuilderHyper : DialogBuilder
{
    /// <summary>The name of the dialog template with a line column.</summary>
    public string dialogHyperTemplate = "";

    public LongTextData longTextDataList = new();

    public override void ResetDialogWindow()
    {
        base.ResetDialogWindow();
        longTextDataList = new LongTextData();
    }

    public override void AddDescription(string description, bool isHyperlink, Action? action) =>
        longTextDataList.data.Add(new LongTextData.Data
        {
            type = isHyperlink ? LongTextData.LineType.Button : LongTextData.LineType.Text,
            text = description,
            action = isHyperlink ? action : null,
        });

    /// <summary>A described dialog shows its own description as its one line, not the lines of an earlier dialog.</summary>
    public override void Build(DialogWindow dialogWindow)
    {
        longTextDataList = new LongTextData();
        if (!string.IsNullOrEmpty(dialogWindow.description)) AddDescription(dialogWindow.description, false, null);
        base.Build(dialogWindow);
    }

    public override void Close()
    {
        Log.Info($"Close {createdDialog}");
        base.Close();
    }

    protected override string TemplateName => dialogHyperTemplate;

    // The single description text has no place here: only the lines show.
    protected override void FillDescription(DialogBase dialog)
    {
        if (dialog is not DialogBaseHyper hyper || hyper.content == null)
        {
            Log.Error($"Dialog template '{dialogHyperTemplate}' has no line column");
            return;
        }
        foreach (var line in longTextDataList.data) AddLine(hyper, line);
    }

    private static void AddLine(DialogBaseHyper dialog, LongTextData.Data line)
    {
        var link = line.type == LongTextData.LineType.Button;
        var obj = Templates.Instantiate(link ? dialog.linkLineTemplate : dialog.textLineTemplate, dialog.content!.Transform);
        var label = obj.GetComponentInChildren<TextLabel>(true);
        if (label != null) label.Text = line.text;
        obj.GetComponent<DialogTextFit>()?.Fit();
        if (!link) return;
        var button = obj.GetComponent<Button>() ?? obj.GetComponentInChildren<Button>(true);
        if (button != null && line.action != null) button.OnClick.AddListener(line.action);
    }
}
