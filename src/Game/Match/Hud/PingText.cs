using System.Globalization;
using Brickfire.Net;

namespace Brickfire.Game.Match.Hud;

/// <summary>The game view's ping line: the round trip to the server smoothed over the recent pings, coloured by how much it hurts aiming.</summary>
public static class PingText
{
    public const int GoodPing = 100;
    public const int FairPing = 200;

    /// <summary>"Ping 23 ms" while connected; "Offline" in an offline match; nothing without a connection.</summary>
    public static string Of(NetClient? client) => client switch
    {
        { OfflineMode: true } => HudTexts.Localized(HudTexts.Offline),
        { IsConnected: true } => Of(client.Ping),
        _ => "",
    };

    public static string Of(int ping)
    {
        var colour = ping <= GoodPing ? "#8CE07A" : ping <= FairPing ? "#F0D060" : "#FF6A5C";
        var text = string.Format(CultureInfo.InvariantCulture, HudTexts.Localized(HudTexts.PingFormat), ping);
        return "<color=" + colour + ">" + text + "</color>";
    }
}
