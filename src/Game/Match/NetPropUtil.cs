using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>The int32 player properties of a match. A set applies when the server's notice comes back.</summary>
public static class NetPropUtil
{
    public const string PLAYER_KILL_PROP = "kill";
    public const string PLAYER_DEATH_PROP = "death";
    public const string PLAYER_SCORE_PROP = "score";
    public const string PLAYER_LEVEL_PROP = "level";

    public static void SetProp(NetPlayer player, string key, int value) => SetProp(MatchNetwork.Client, player, key, value);

    /// <summary>The value, 0 when the player does not have it (or it is not an int32).</summary>
    public static int GetProp(NetPlayer player, string key) =>
        player.CustomProperties.TryGetValue(key, out var value) && value is int number ? number : 0;

    /// <summary>Read-modify-write on this client's view of the value.</summary>
    public static void AddProp(NetPlayer player, string key, int add) => SetProp(player, key, GetProp(player, key) + add);

    /// <summary>"kill", "death" and "score" back to 0, in this order.</summary>
    public static void ResetProp(NetPlayer player)
    {
        SetProp(player, PLAYER_KILL_PROP, 0);
        SetProp(player, PLAYER_DEATH_PROP, 0);
        SetProp(player, PLAYER_SCORE_PROP, 0);
    }

    public static void SetProp(NetClient? client, NetPlayer player, string key, int value) =>
        client?.SetPlayerProperties(player, new Dictionary<string, object?> { [key] = value });
}
