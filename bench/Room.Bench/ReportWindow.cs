using System.Globalization;
using System.Text.RegularExpressions;

namespace Brickfire.Room.Bench;

/// <summary>One of the dedicated server's 10-s load lines, with the bytes per second sent to each client.</summary>
internal sealed partial record ReportWindow(string Line, int Players, double Average, double Busiest)
{
    public const string PartsPrefix = "sent per client bytes/s by part: ";

    /// <summary>The server's line of where those bytes went, when it gave one.</summary>
    public string Parts { get; init; } = "";

    public static ReportWindow? TryParse(string line)
    {
        var match = LoadLine().Match(line);
        if (!match.Success) return null;
        return new ReportWindow(line, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture),
            double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"players (\d+),.*sent per client bytes/s avg ([0-9.]+) max ([0-9.]+)")]
    private static partial Regex LoadLine();
}
