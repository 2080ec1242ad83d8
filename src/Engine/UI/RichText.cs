using System.Text;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>
/// Reads the colour tags &lt;color=red&gt;...&lt;/color&gt; and &lt;color=#RRGGBB&gt;...&lt;/color&gt;
/// (nested tags stack). &amp;lt; and &amp;amp; stand for a literal '&lt;' and '&amp;', which is how
/// <see cref="Escape"/> makes other players' text show exactly as typed. Anything that is not a
/// well-formed colour tag shows literally.
/// </summary>
public static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenTag = "<color=";

    /// <summary>Makes text show literally inside rich text: no tag in it can take effect.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>The text that <see cref="Escape"/> was given.</summary>
    public static string Unescape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("&lt;", "<").Replace("&amp;", "&");

    /// <summary>The text as the player sees it, without tags.</summary>
    public static string Plain(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colours = new Stack<Color>();
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colours.Count > 0 ? colours.Peek() : null));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '&' && TryEntity(text, i, out var literal, out var entityLength))
            {
                current.Append(literal);
                i += entityLength;
            }
            else if (c == '<' && TryOpenTag(text, i, out var colour, out var tagLength))
            {
                Flush();
                colours.Push(colour);
                i += tagLength;
            }
            else if (c == '<' && colours.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                Flush();
                colours.Pop();
                i += CloseTag.Length;
            }
            else
            {
                current.Append(c);
                i++;
            }
        }
        Flush();
        return runs;
    }

    private static bool TryEntity(string text, int at, out char literal, out int length)
    {
        if (string.CompareOrdinal(text, at, "&lt;", 0, 4) == 0) { literal = '<'; length = 4; return true; }
        if (string.CompareOrdinal(text, at, "&amp;", 0, 5) == 0) { literal = '&'; length = 5; return true; }
        literal = default;
        length = 0;
        return false;
    }

    private static bool TryOpenTag(string text, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.CompareOrdinal(text, at, OpenTag, 0, OpenTag.Length) != 0) return false;
        var end = text.IndexOf('>', at + OpenTag.Length);
        if (end < 0) return false;
        var value = text.Substring(at + OpenTag.Length, end - at - OpenTag.Length).Trim('"');
        if (!ColourNames.TryParse(value, out colour)) return false;
        length = end - at + 1;
        return true;
    }
}
