/*
 * Rewrites colour tags as terminal escapes, or removes them. ToAnsi walks the tag matches in
 * order, copying the text between them and keeping a stack of open colours, while Code turns a
 * tag's value into escape parameters. Log.Write chooses between ToAnsi and Strip.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brickfire.Engine.Logging;

/// <summary>Turns &lt;color=...&gt; tags into ANSI escape sequences for a terminal.</summary>
public static partial class AnsiColourTags
{
    [GeneratedRegex(@"<color=(#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?|[A-Za-z]+)>|</color>")]
    private static partial Regex TagPattern();

    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "30", ["red"] = "31", ["green"] = "32", ["yellow"] = "33", ["blue"] = "34",
        ["magenta"] = "35", ["cyan"] = "36", ["white"] = "37", ["grey"] = "90", ["gray"] = "90",
        ["orange"] = "38;5;208", ["purple"] = "35", ["lime"] = "92",
    };

    public static string ToAnsi(string text)
    {
        var open = new Stack<string>();
        var sb = new StringBuilder();
        var last = 0;
        foreach (Match m in TagPattern().Matches(text))
        {
            sb.Append(text, last, m.Index - last);
            last = m.Index + m.Length;
            if (m.Value == "</color>")
            {
                if (open.Count > 0) open.Pop();
                // The reset drops all colour, so the enclosing one is sent again: after blue
                // closes inside red, text is red.
                sb.Append("\u001b[0m");
                if (open.Count > 0) sb.Append(open.Peek());
            }
            else
            {
                var code = "\u001b[" + Code(m.Groups[1].Value) + "m";
                open.Push(code);
                sb.Append(code);
            }
        }
        sb.Append(text, last, text.Length - last);
        // Unclosed tags would otherwise colour later terminal output.
        if (open.Count > 0) sb.Append("\u001b[0m");
        return sb.ToString();
    }

    public static string Strip(string text) => TagPattern().Replace(text, "");

    private static string Code(string colour)
    {
        if (colour.StartsWith('#'))
        {
            var r = Convert.ToInt32(colour.Substring(1, 2), 16);
            var g = Convert.ToInt32(colour.Substring(3, 2), 16);
            var b = Convert.ToInt32(colour.Substring(5, 2), 16);
            // #FF8000 gives 38;2;255;128;0; a fourth pair of digits is matched but not used.
            return $"38;2;{r};{g};{b}";
        }
        // An unknown name gives 39, the terminal's default foreground.
        return Named.TryGetValue(colour, out var code) ? code : "39";
    }
}
