using System.Globalization;
using System.Text;

namespace Brickfire.Engine.Logging;

/// <summary>
/// Text that other players typed (nicknames, chat) made safe to show and to log: control characters,
/// line and paragraph separators and direction overrides are dropped, so one player's text can never
/// split a line of the HUD or of the log, nor turn the text after it around.
/// </summary>
public static class PeerText
{
    /// <summary>The text without the characters that could break a line or reorder what follows.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!text.Any(IsUnsafe)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!IsUnsafe(c)) kept.Append(c);
        return kept.ToString();
    }

    private static bool IsUnsafe(char c) =>
        char.IsControl(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
