/*
 * Checks which addresses OpenUrl passes on to the launcher and which it refuses. A list stands in
 * for the browser, so no test opens anything, and an empty list proves that a refusal came before
 * the launch.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Tests.AppLife;

public class AppOpenUrlTests : AppStateTest
{
    private readonly List<Uri> _launched = [];

    /// <summary>
    /// Runs after the base constructor has reset the application, so the reset cannot undo this
    /// launcher.
    /// </summary>
    public AppOpenUrlTests() => App.UrlLauncher = _launched.Add;

    [Theory]
    [InlineData("https://example.com/store?id=1")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.com/page")]
    [InlineData("  https://example.com/  ")]
    public void WebAddressesAreHandedToTheBrowser(string url)
    {
        Assert.True(App.OpenUrl(url));
        var launched = Assert.Single(_launched);
        // The scheme and host arrive in lower case and without outer spaces, however they were
        // written.
        Assert.Contains(launched.Scheme, new[] { "http", "https" });
        Assert.Equal("example.com", launched.Host);
    }

    /// <summary>
    /// Covers other schemes, a local path, an option, an address without a scheme, one without a
    /// host, and empty or null input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingElseIsLoggedAndRefused(string? url)
    {
        Assert.False(App.OpenUrl(url));
        Assert.Empty(_launched);
        Assert.True(Logged.Any(LogLevel.Warning, "Refused to open"));
    }

    [Fact]
    public void AFailingBrowserIsLoggedNotThrown()
    {
        // A launcher that throws gives false and an error in the log, so callers need no try
        // block.
        App.UrlLauncher = _ => throw new System.ComponentModel.Win32Exception("no browser here");
        Assert.False(App.OpenUrl("https://example.com"));
        Assert.True(Logged.Any(LogLevel.Error, "no browser here"));
    }
}
