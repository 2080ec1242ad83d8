/*
 * Turns a LeaveReason into a message and shows it through the dialog builder of the scene's
 * DialogDirector, with the texts passed through MatchText.Localized. Show does the work and needs
 * that builder to exist; TextOf only picks the wording.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Dialogs;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>Tells a player the match sent back why he is in the lobby; OK closes it.</summary>
public static class BackInLobbyDialog
{
    public const string Title = "Back in the lobby";
    public const string Idle = "You were sent to the lobby for being idle.";
    public const string HighPing = "You were sent to the lobby because your connection was too slow.";
    public const string ConnectionLost = "You were sent to the lobby because the connection to the server was lost.";
    public const string Ok = "OK";

    /// <summary>
    /// Any reason other than Idle and HighPing, including one added later, reads as a lost
    /// connection.
    /// </summary>
    public static string TextOf(LeaveReason reason) => reason switch
    {
        LeaveReason.Idle => Idle,
        LeaveReason.HighPing => HighPing,
        _ => ConnectionLost,
    };

    public static void Show(LeaveReason reason)
    {
        if (DialogDirector.Instance?.dialogBuilder is not { } builder)
        {
            Log.Error("The scene has no dialogs: why the match was left cannot be shown");
            return;
        }
        // The builder belongs to the scene's director, so it is reset before this dialog's content
        // goes in; Build comes last, once everything is set.
        builder.ResetDialogWindow();
        builder.SetTitle(MatchText.Localized(Title));
        builder.AddDescription(MatchText.Localized(TextOf(reason)), false, null);
        builder.SetPositiveButton(MatchText.Localized(Ok), null, DialogDirector.ButtonWidth, true);
        builder.SetCenter();
        builder.ShowBackground();
        builder.Build();
    }
}
