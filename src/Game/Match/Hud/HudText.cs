using Brickfire.Engine.UI;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Match.Hud;

/// <summary>Other players' words made safe for the HUD's rich-text labels.</summary>
public static class HudText
{
    public const string Ellipsis = "...";

    /// <summary>
    /// A nickname cut to <see cref="MatchText.MaxNicknameLength"/> and escaped. The roster already
    /// escapes the names it stores; unescaping first keeps such a name from being escaped twice.
    /// </summary>
    public static string Nickname(string? nickname) => RichText.Escape(PlainNickname(nickname));

    /// <summary>The nickname as it reads, cut to <see cref="MatchText.MaxNicknameLength"/>.</summary>
    public static string PlainNickname(string? nickname)
    {
        var plain = RichText.Unescape(nickname);
        return plain.Length > MatchText.MaxNicknameLength ? plain[..MatchText.MaxNicknameLength] : plain;
    }

    /// <summary>The text if it fits the width, otherwise its longest start that fits with an ellipsis after it.</summary>
    public static string Fit(string text, float width, Func<string, float> measure)
    {
        if (measure(text) <= width) return text;
        for (var length = text.Length - 1; length > 0; length--)
        {
            var cut = text[..length].TrimEnd() + Ellipsis;
            if (measure(cut) <= width) return cut;
        }
        return Ellipsis;
    }
}
