/*
 * Parses and prints server addresses, keeping an IPv6 host without its brackets in Host and
 * putting them back in ToString.
 */
using System.Globalization;

namespace Brickfire.Game;

/// <summary>A game server's address as HOST:PORT ([v6-address]:PORT for IPv6).</summary>
public sealed record ServerAddress(string Host, int Port)
{
    /// <summary>
    /// On failure address is null and problem holds a message to show; on success problem is empty.
    /// </summary>
    public static bool TryParse(string text, out ServerAddress? address, out string problem)
    {
        address = null;
        // The last colon splits off the port: "[::1]:5055" gives "[::1]", then "::1", and 5055.
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1)
        {
            problem = $"'{text}' is not HOST:PORT.";
            return false;
        }
        var host = text[..colon];
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        else if (host.Contains(':'))
        {
            problem = $"'{text}': write an IPv6 address in brackets, as [::1]:5055.";
            return false;
        }
        // Empty brackets, as in "[]:80", end up here.
        if (host.Length == 0 || host.Any(char.IsWhiteSpace))
        {
            problem = $"'{text}' has no usable host name.";
            return false;
        }
        // NumberStyles.None takes digits only, so "+80" and " 80" are refused.
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
        {
            problem = $"'{text}': the port must be a number from 1 to 65535.";
            return false;
        }
        address = new ServerAddress(host, port);
        problem = "";
        return true;
    }

    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";
}
