/*
 * Turns a binding into display text by trying the narrowest rule first: mouse button, special
 * name, digit, then the enum name split into words. The result is for reading only; BindingNames
 * has the form that is stored and parsed.
 */
using System.Text;
using Brickfire.Engine.Input;

namespace Brickfire.Game.Menus.Settings;

/// <summary>A binding as the Controls page shows it: "W", "Space", "Left mouse", "1", "Up arrow", "Left shift".</summary>
public static class KeyCaptions
{
    private static readonly Dictionary<Key, string> Named = new()
    {
        [Key.Return] = "Enter",
        [Key.Escape] = "Esc",
        [Key.Grave] = "`",
        [Key.Minus] = "-",
        [Key.Equal] = "=",
        [Key.Comma] = ",",
        [Key.Period] = ".",
        [Key.Slash] = "/",
        [Key.Backslash] = "\\",
        [Key.Semicolon] = ";",
        [Key.Apostrophe] = "'",
        [Key.LeftBracket] = "[",
        [Key.RightBracket] = "]",
    };

    public static string Of(InputBinding binding)
    {
        if (binding.Button is { } button) return button + " mouse";
        var key = binding.Key;
        if (Named.TryGetValue(key, out var name)) return name;
        // Counts from Alpha0, so Alpha7 gives "7"; this relies on the ten digit keys having
        // consecutive values. Keypad digits get "Num " to tell them apart.
        if (key is >= Key.Alpha0 and <= Key.Alpha9) return ((int)(key - Key.Alpha0)).ToString();
        if (key is >= Key.Keypad0 and <= Key.Keypad9) return "Num " + (int)(key - Key.Keypad0);
        return Words(key.ToString());
    }

    // "LeftShift" reads "Left shift", "PageUp" "Page up".
    private static string Words(string name)
    {
        var text = new StringBuilder();
        foreach (var c in name)
        {
            // The length test keeps the first capital as it is, with no space before it.
            if (char.IsUpper(c) && text.Length > 0) text.Append(' ').Append(char.ToLowerInvariant(c));
            else text.Append(c);
        }
        return text.ToString();
    }
}
