using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

/// <summary>Other players' words made safe for the HUD's rich-text labels.</summary>
public static class HudText
{
    /// <summary>
    /// A nickname cut to <see cref="MatchText.MaxNicknameLength"/> and escaped. The roster already
    /// escapes the names it stores; unescaping first keeps such a name from being escaped twice.
    /// </summary>
    public static string Nickname(string? nickname)
    {
        var plain = RichText.Unescape(nickname);
        if (plain.Length > MatchText.MaxNicknameLength) plain = plain[..MatchText.MaxNicknameLength];
        return RichText.Escape(plain);
    }
}
