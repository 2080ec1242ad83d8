using System.Globalization;
using System.Text;

namespace Brickfire.Net.Server;

/// <summary>Peer text as the log shows it: quoted, with quotes, backslashes and anything unprintable escaped,
/// so a name cannot end a log line or pass for the server's own words.</summary>
internal static class LogText
{
    public static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            if (c is '"' or '\\') quoted.Append('\\').Append(c);
            else if (IsUnprintable(c)) quoted.Append(string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"));
            else quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    private static bool IsUnprintable(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
