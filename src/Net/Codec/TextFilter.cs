using System.Text;

namespace Brickfire.Net.Codec;

/// <summary>
/// Text from the network loses the characters that break a line or reorder it on screen: control
/// characters, line and paragraph separators and bidirectional overrides. Every string the codec reads
/// passes through here.
/// </summary>
public static class TextFilter
{
    public static string StripControls(string text)
    {
        var first = 0;
        while (first < text.Length && !IsStripped(text[first])) first++;
        if (first == text.Length) return text;
        var kept = new StringBuilder(text.Length).Append(text, 0, first);
        for (var i = first + 1; i < text.Length; i++)
            if (!IsStripped(text[i])) kept.Append(text[i]);
        return kept.ToString();
    }

    private static bool IsStripped(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
}
