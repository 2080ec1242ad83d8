using System.Diagnostics;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.AppLife;

public static partial class App
{
    /// <summary>Starts the system's handler for a checked address; tests replace it.</summary>
    internal static Action<Uri> UrlLauncher { get; set; } = LaunchWithShell;

    /// <summary>
    /// Opens an http or https address in the system's browser (xdg-open on Linux). Any other
    /// address is logged and refused. Never throws; returns whether the browser was asked.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        try
        {
            UrlLauncher(address);
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Opening " + address.AbsoluteUri);
            return false;
        }
    }

    internal static bool TryParseWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    // The shell handler receives the escaped absolute address as a single argument, never a command line.
    private static void LaunchWithShell(Uri address)
    {
        using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
    }
}
