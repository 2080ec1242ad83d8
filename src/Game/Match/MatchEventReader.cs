using Brickfire.Net;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Match;

/// <summary>
/// Checks received match events before anyone acts on them. Kills, the end of a match and the
/// join snapshot count only from the current master client; payloads of the wrong shape are
/// dropped with a log line rather than read past their end.
/// </summary>
public static class MatchEventReader
{
    /// <summary>Whether the event may be acted on: right sender for its code.</summary>
    public static bool IsAuthorised(NetEventData received, NetClient client, Action<string> log)
    {
        if (!CarriesMasterAuthority((NetEventTypeEnum)received.Code)) return true;
        if (client.CurrentRoom is { } room && received.SenderActor == room.MasterClientId) return true;
        log($"Event {(NetEventTypeEnum)received.Code} from actor {received.SenderActor}, who is not the master client, ignored");
        return false;
    }

    public static bool CarriesMasterAuthority(NetEventTypeEnum code) => code is NetEventTypeEnum.KillEvent
        or NetEventTypeEnum.EndMatchEvent or NetEventTypeEnum.GrenadeKillEvent or NetEventTypeEnum.ConnectNewPlayerEvent;

    /// <summary>Kill and grenade kill: [attacker view id, victim view id].</summary>
    public static bool TryReadKill(NetEventData received, Action<string> log, out int attackerId, out int victimId)
    {
        attackerId = victimId = 0;
        if (received.Data is [int attacker, int victim])
        {
            (attackerId, victimId) = (attacker, victim);
            return true;
        }
        return Reject(received, "two int32 view ids", log);
    }

    /// <summary>Message and chat: [text].</summary>
    public static bool TryReadText(NetEventData received, Action<string> log, out string text)
    {
        text = "";
        if (received.Data is [string value])
        {
            text = value;
            return true;
        }
        return Reject(received, "one string", log);
    }

    /// <summary>The join snapshot: [countdown, then view id, kills, score, deaths per entry], all int32.</summary>
    public static bool TryReadSnapshot(NetEventData received, Action<string> log, out MatchSnapshot snapshot)
    {
        snapshot = new MatchSnapshot(0, []);
        var data = received.Data;
        if (data.Length == 0 || (data.Length - 1) % 4 != 0 || !data.All(value => value is int))
            return Reject(received, "1 + 4k int32 values", log);
        var entries = new MatchSnapshotEntry[(data.Length - 1) / 4];
        for (var i = 0; i < entries.Length; i++)
            entries[i] = new MatchSnapshotEntry((int)data[1 + 4 * i]!, (int)data[2 + 4 * i]!, (int)data[3 + 4 * i]!, (int)data[4 + 4 * i]!);
        snapshot = new MatchSnapshot((int)data[0]!, entries);
        return true;
    }

    private static bool Reject(NetEventData received, string expected, Action<string> log)
    {
        var types = string.Join(", ", received.Data.Select(value => value?.GetType().Name ?? "null"));
        log($"Event {(NetEventTypeEnum)received.Code} from actor {received.SenderActor} ignored: expected {expected}, got [{types}]");
        return false;
    }
}
