using System.Globalization;
using Brickfire.Game.Match.Seams;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Match;

/// <summary>The player's name as the profile keeps it: chosen, or a guest name made once and kept.</summary>
public static class PlayerManager
{
    public const string NickKey = "PLAYER_NICK_KEY";
    public const string GuestPrefix = "Guest-";
    public const int GuestNumbers = 1000;

    public static string GetNick()
    {
        var nick = CacheUtil.Get(NickKey, "");
        if (nick.Length > 0) return nick;
        nick = GuestPrefix + MatchRandom.Index(GuestNumbers).ToString(CultureInfo.InvariantCulture);
        SetNick(nick);
        return nick;
    }

    public static void SetNick(string value)
    {
        CacheUtil.Set(NickKey, value);
        MatchSeams.SavePreferences();
    }
}
