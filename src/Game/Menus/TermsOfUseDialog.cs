/*
 * Fills the scene's dialog builder with the intro, one link per policy and a single accept button,
 * then builds it last. The caller's action is handed to that button, so Show itself never runs it.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Menus;

/// <summary>The terms of use a first launch shows: links to the two policies and the accept button, which alone closes it.</summary>
public static class TermsOfUseDialog
{
    public const string Title = "Terms of use";
    public const string Intro = "Before you play, please read and accept our policies.";
    public const string Accept = "Accept";

    public static void Show(Action accepted)
    {
        // Covers a missing director and a missing builder alike; accepted is then dropped, with
        // only the log telling of it.
        if (DialogDirector.Instance?.dialogBuilder is not { } builder)
        {
            Log.Error("The scene has no dialogs: the terms of use cannot be shown");
            return;
        }
        builder.ResetDialogWindow();
        builder.SetTitle(Title);
        builder.AddDescription(Intro, false, null);
        // The settings service is looked up on the click, not while the dialog is built.
        foreach (var policy in Policy.All) builder.AddDescription(policy.Title, true, () => SettingsServices.Current.ShowPolicy(policy));
        builder.SetPositiveButton(Accept, accepted, DialogDirector.ButtonWidth, true);
        builder.SetCancelable(false);
        builder.SetCenter();
        builder.ShowBackground();
        builder.Build();
    }
}
