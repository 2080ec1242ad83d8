/*
 * Ties the match scene to the room's network client, turning arrivals, departures and received
 * events into changes to the roster, the HUD and the countdown. An event must pass the
 * authorisation check and, if its data is used, a successful read before its handler runs. When
 * someone enters, the master client sends him a snapshot of the countdown and counters, which he
 * writes over his own. The client field is set on enable and cleared on disable, and the countdown
 * and end of match use it too.
 */
using Brickfire.Engine.Logging;
using Brickfire.Net;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    protected override void OnEnable()
    {
        // Held in a field so that OnDisable detaches the handlers from this same object, even if
        // MatchNetwork.Client has changed by then.
        _client = MatchNetwork.Client;
        if (_client == null) return;
        _client.PlayerEntered += OnPlayerEnteredRoom;
        _client.PlayerLeft += OnPlayerLeftRoom;
        _client.EventReceived += OnEvent;
    }

    protected override void OnDisable()
    {
        if (_client == null) return;
        _client.PlayerEntered -= OnPlayerEnteredRoom;
        _client.PlayerLeft -= OnPlayerLeftRoom;
        _client.EventReceived -= OnEvent;
        _client = null;
    }

    private void OnPlayerEnteredRoom(NetPlayer player)
    {
        var roster = RoomPlayersManager.Instance;
        roster?.AddPlayer(player);
        var message = MatchText.Nickname(player.NickName) + " " + _enteredTheRoomText;
        MessageEvent(message);
        Log.Info(message);
        // Only the master answers, and only to the newcomer's actor number, so the other clients'
        // counters are not overwritten.
        if (_client is { IsMasterClient: true } && roster != null)
            NetEventUtil.SendEventFromAnywhere(NetEventTypeEnum.ConnectNewPlayerEvent, [player.ActorNumber], TakeSnapshot(roster).ToPayload());
    }

    private void OnPlayerLeftRoom(NetPlayer player)
    {
        RoomPlayersManager.Instance?.RemovePlayer(player);
        var message = MatchText.Nickname(player.NickName) + " " + _leftTheRoomText;
        MessageEvent(message);
        Log.Info(message);
    }

    private void OnEvent(NetEventData received)
    {
        if (_client == null || !MatchEventReader.IsAuthorised(received, _client, Log.Warning)) return;
        // A failed read makes its when clause false, and with no default case the event is then
        // dropped.
        switch ((NetEventTypeEnum)received.Code)
        {
            case NetEventTypeEnum.KillEvent when MatchEventReader.TryReadKill(received, Log.Warning, out var attacker, out var victim):
                KillEvent(attacker, victim, false);
                break;
            case NetEventTypeEnum.GrenadeKillEvent when MatchEventReader.TryReadKill(received, Log.Warning, out var attacker, out var victim):
                KillEvent(attacker, victim, true);
                break;
            case NetEventTypeEnum.MessageEvent when MatchEventReader.TryReadText(received, Log.Warning, out var text):
                MessageEvent(MatchText.Message(text));
                break;
            case NetEventTypeEnum.EndMatchEvent:
                EndMatchEvent();
                break;
            case NetEventTypeEnum.ChattingEvent when MatchEventReader.TryReadText(received, Log.Warning, out var text):
                ChatLine(received.SenderActor, text);
                break;
            case NetEventTypeEnum.UpdateTeamEvent:
                // A character arrived: the label colours depend on everyone's teams.
                RoomPlayersManager.Instance?.UpdateTeamColors();
                break;
            case NetEventTypeEnum.ConnectNewPlayerEvent when MatchEventReader.TryReadSnapshot(received, Log.Warning, out var snapshot):
                ApplySnapshot(snapshot);
                break;
        }
    }

    public void MessageEvent(string text) => PlayerUI.Instance?.commonMessageView.ShowMessage(text);

    private void ChatLine(int senderActor, string text)
    {
        var safeText = MatchText.Message(text);
        // The name shown comes from the sender's actor number, not from the message; without a
        // matching human entry the text appears unnamed.
        var entry = RoomPlayersManager.Instance?.players.FirstOrDefault(p => !p.isBot && p.netPlayer?.ActorNumber == senderActor);
        if (entry == null)
        {
            MessageEvent(safeText);
            return;
        }
        var me = RoomPlayersManager.Instance!.Me;
        // Tested in order: own nickname green, then teammates blue in a team match, everyone else
        // red.
        var colour = entry.nickname == MatchText.Nickname(_client?.NickName) ? "<color=green>"
            : IsTeamMatch && me != null && entry.GetTeam() == me.GetTeam() ? "<color=blue>"
            : "<color=red>";
        MessageEvent(colour + entry.nickname + "</color>" + ": " + safeText);
    }

    /// <summary>
    /// Entries with view id 0 are left out, since the receiver finds players by view id.
    /// </summary>
    private MatchSnapshot TakeSnapshot(RoomPlayersManager roster) => new(_currentTime,
        roster.players.Where(p => p.ViewId != 0).Select(p => new MatchSnapshotEntry(p.ViewId, p.kills, p.score, p.deaths)).ToArray());

    private void ApplySnapshot(MatchSnapshot snapshot)
    {
        _currentTime = snapshot.Countdown;
        var roster = RoomPlayersManager.Instance;
        foreach (var entry in snapshot.Entries)
        {
            // A character not yet registered here is skipped, and its counters stay as they are.
            if (roster?.GetPlayerByPID(entry.ViewId) is not { } player) continue;
            (player.kills, player.score, player.deaths) = (entry.Kills, entry.Score, entry.Deaths);
        }
        if (PlayerUI.Instance is { } hud)
        {
            hud.UpdateLeaderboard();
            hud.UpdateScore();
        }
        // Tells a Countdown that starts later to begin from the received time instead of the
        // mode's matchTime; one already running just counts on from it, so 120 becomes 119.
        _isSnapshotRecieved = true;
    }
}
