using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>The scene's standard dialogs: the yes-or-no confirmation and the reward announcement.</summary>
public sealed class DialogDirector : SceneSingleton<DialogDirector>
{
    public const string AreYouSureTitle = "Are you sure?";
    public const string RewardTitle = "Congratulations!";
    public const string YesCaption = "Yes";
    public const string NoCaption = "No";
    public const string CoolCaption = "Cool!";
    public const float ButtonWidth = 300;

    /// <summary>Must build description lines: a <see cref="DialogBuilderHyper"/>.</summary>
    public IDialogBuilder? dialogBuilder;

    /// <summary>A dialog described in the scene, built by <see cref="FromCustomSettings"/>.</summary>
    public DialogWindow customSettings = new();

    /// <summary>Asks for a confirmation; "Yes" runs sureAction, "No" only closes.</summary>
    public void AreYouSure(Action? sureAction, string description)
    {
        if (Builder() is not { } builder) return;
        builder.ResetDialogWindow();
        builder.SetTitle(AreYouSureTitle);
        builder.AddDescription(description, false, null);
        builder.SetNegativeButton(NoCaption, null, ButtonWidth);
        builder.SetPositiveButton(YesCaption, sureAction, ButtonWidth, true);
        builder.SetCenter();
        builder.ShowBackground();
        builder.Build();
    }

    /// <summary>Announces a reward; "Cool!" runs optionalAction and closes.</summary>
    public void RewardResult(string description, Action? optionalAction)
    {
        if (Builder() is not { } builder) return;
        builder.ResetDialogWindow();
        builder.SetTitle(RewardTitle);
        builder.AddDescription(description, false, null);
        builder.SetPositiveButton(CoolCaption, optionalAction, ButtonWidth, true);
        builder.SetCenter();
        builder.Build();
    }

    public void FromCustomSettings() => Builder()?.Build(customSettings);

    private IDialogBuilder? Builder()
    {
        // A builder that is a scene component compares as empty once destroyed.
        if (dialogBuilder == null || (dialogBuilder is EngineObject component && component == null))
        {
            Log.Error(Name + " has no dialog builder; the dialog is not shown");
            return null;
        }
        return dialogBuilder;
    }
}
