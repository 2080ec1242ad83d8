/*
 * Finds the scene's dialog builder, reads the policy's file and adds one text line per paragraph;
 * without a builder, or when reading raises a ContentException, it logs an error and puts no
 * dialog up.
 */
using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;
using Brickfire.Game.Menus.Dialogs;

namespace Brickfire.Game.Menus;

/// <summary>Shows a policy's text in a dialog that scrolls, above whatever dialog asked for it.</summary>
public static class PolicyDialog
{
    public const string Close = "Close";

    public static void Show(Policy policy)
    {
        if (DialogDirector.Instance?.dialogBuilder is not DialogBuilder builder)
        {
            Log.Error($"The scene has no dialogs: the {policy.Title.ToLowerInvariant()} cannot be shown");
            return;
        }
        string text;
        try
        {
            // Read before the builder is reset, so a failed read ends the call with the builder's
            // current description untouched. Exceptions other than ContentException reach the
            // caller.
            text = ContentPaths.ReadText(policy.File);
        }
        catch (ContentException e)
        {
            Log.Error($"The {policy.Title.ToLowerInvariant()} cannot be shown: {e.Message}");
            return;
        }
        builder.ResetDialogWindow();
        builder.SetTitle(policy.Title);
        foreach (var paragraph in Policy.Paragraphs(text)) builder.AddDescription(paragraph, false, null);
        builder.SetPositiveButton(Close, null, DialogDirector.ButtonWidth, true);
        builder.SetCancelable(true);
        builder.ShowBackground();
        builder.Build();
        if (builder.createdDialog is DialogBaseHyper dialog) DialogTemplates.MakeReadingText(dialog);
    }
}
