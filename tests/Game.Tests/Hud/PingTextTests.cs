/*
 * Checks PingText.Of: green up to and including GoodPing (100), yellow just above it, red from
 * FairPing + 1 (201), and no number without a live ping.
 */
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Hud;

public class PingTextTests
{
    [Theory]
    [InlineData(23, "<color=#8CE07A>Ping 23 ms</color>")]
    [InlineData(PingText.GoodPing, "<color=#8CE07A>Ping 100 ms</color>")]
    [InlineData(PingText.GoodPing + 1, "<color=#F0D060>Ping 101 ms</color>")]
    [InlineData(PingText.FairPing + 1, "<color=#FF6A5C>Ping 201 ms</color>")]
    public void ThePingReadsInMillisecondsColouredByHowMuchItHurts(int ping, string text) =>
        Assert.Equal(text, PingText.Of(ping));

    [Fact]
    public void OfflineSaysSoAndNoConnectionShowsNothing()
    {
        // A new client is not offline yet, so it reads the same as null.
        var client = new Brickfire.Net.NetClient();
        Assert.Equal("", PingText.Of(client));
        Assert.Equal("", PingText.Of(null));
        client.OfflineMode = true;
        Assert.Equal("Offline", PingText.Of(client));
    }
}
