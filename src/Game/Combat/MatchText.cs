using Brickfire.Net.Codec;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus;

namespace Brickfire.Game.Combat;

/// <summary>Texts the match shows: translations, and other players' words made safe for rich text.</summary>
public static class MatchText
{
    public const int MaxNicknameLength = 32;
    public const int MaxMessageLength = 200;

    /// <summary>A nickname from the network, cut and escaped so it cannot carry colour tags.</summary>
    public static string Nickname(string? nickname) => Safe(nickname, MaxNicknameLength);

    /// <summary>A chat text from the network, cut and escaped.</summary>
    public static string Message(string? text) => Safe(text, MaxMessageLength);

    /// <summary>The translation of key; the key itself, with a log line, when the table lacks it.</summary>
    public static string Localized(string key) => LocalizationManager.LocalizeOrKey(key);

    private static string Safe(string? text, int maxLength)
    {
        var value = TextFilter.StripControls(text ?? "");
        if (value.Length > maxLength) value = value[..maxLength];
        return RichText.Escape(value);
    }
}
