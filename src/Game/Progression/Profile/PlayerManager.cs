using System.Globalization;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Progression.Profile;

/// <summary>
/// The player's profile in the preference store: nick (a guest name made once and kept), level and
/// experience, the chosen skin and the lifetime statistics.
/// </summary>
public static class PlayerManager
{
    public const string NickKey = "PLAYER_NICK_KEY";
    public const string LevelKey = "PLAYER_LEVEL_KEY";
    public const string ExpKey = "PLAYER_EXP_KEY";
    public const string SkinKey = "PLAYER_SKIN_KEY";
    public const string KillsKey = "Player Kills Key";
    public const string DeathsKey = "Player Deaths Key";
    public const string ScoresKey = "Player Scores Key";
    public const string TotalGamesKey = "Player Total Games Key";
    public const string GuestPrefix = "Guest-";
    public const int GuestNumbers = 1000;

    /// <summary>The win counter of every mode that keeps one.</summary>
    public static readonly IReadOnlyDictionary<ModeType, string> WinKeys = new Dictionary<ModeType, string>
    {
        [ModeType.DeathMatch] = "Player Deathmatch Key",
        [ModeType.TeamMatch] = "Player Teammatch Key",
        [ModeType.DuelMatch] = "Player Duel Key",
        [ModeType.SurvivalMatch] = "Player Survival Key",
    };

    /// <summary>Every key the profile writes, for a reset of progress.</summary>
    public static IEnumerable<string> Keys =>
        new[] { NickKey, LevelKey, ExpKey, SkinKey, KillsKey, DeathsKey, ScoresKey, TotalGamesKey, CurrencyManager.MaxMoneyKey }
            .Concat(WinKeys.Values);

    private static readonly int[] LevelMilestones = [1, 5, 10, 25, 50];
    private static readonly string[] LevelAchievements =
        [GameServiceId.achievement_recruit, GameServiceId.achievement_sergeant, GameServiceId.achievement_lieutenant, GameServiceId.achievement_colonel, GameServiceId.achievement_general];
    private static readonly int[] KillMilestones = [1, 10, 50, 100, 250];
    private static readonly string[] KillAchievements =
        [GameServiceId.achievement_initiate, GameServiceId.achievement_cleaner, GameServiceId.achievement_killer, GameServiceId.achievement_crusher, GameServiceId.achievement_berserk];
    private static readonly int[] WinMilestones = [1, 5, 10, 25, 50];
    private static readonly string[] WinAchievements =
        [GameServiceId.achievement_fighter, GameServiceId.achievement_warrior, GameServiceId.achievement_winner, GameServiceId.achievement_champion, GameServiceId.achievement_conqueror];

    /// <summary>Raised with the id of a level, kill or wins achievement when its milestone is reached exactly.</summary>
    public static event Action<string>? AchievementCompleted;

    public static string GetNick()
    {
        var nick = CacheUtil.Get(NickKey, "");
        if (nick.Length > 0) return nick;
        nick = GuestPrefix + MatchServices.Game.Random.Index(GuestNumbers).ToString(CultureInfo.InvariantCulture);
        SetNick(nick);
        return nick;
    }

    public static void SetNick(string value) => SetFlushed(NickKey, value);

    public static int GetLevel() => CacheUtil.Get(LevelKey, 1);

    public static void SetLevel(int value)
    {
        SetFlushed(LevelKey, value);
        Report(value, LevelMilestones, LevelAchievements);
    }

    public static void AddLevel() => SetLevel(GetLevel() + 1);

    public static int GetExp() => CacheUtil.Get(ExpKey, 0);

    public static void SetExp(int value) => CacheUtil.Set(ExpKey, value);

    /// <summary>Adds experience; one call promotes at most one level and keeps the surplus for the next.</summary>
    public static void AddExp(int value)
    {
        var total = value + GetExp();
        var next = ExpCalc.GetNextExp(GetLevel());
        if (next < total)
        {
            total -= next;
            AddLevel();
        }
        SetExp(total);
    }

    /// <summary>The experience the current level asks before the next (for level bars).</summary>
    public static int GetNextExp() => ExpCalc.GetNextExp(GetLevel());

    /// <summary>How far the experience has come towards the next level, 0 to 1 (for level bars).</summary>
    public static float GetLevelProgress() => Math.Clamp(GetExp() / (float)GetNextExp(), 0f, 1f);

    public static int GetSkin() => CacheUtil.Get(SkinKey, 0);

    public static void SetSkin(int value) => SetFlushed(SkinKey, value);

    public static int GetWins(ModeType mode) => WinKeys.TryGetValue(mode, out var key) ? CacheUtil.Get(key, 0) : 0;

    public static void SetWins(ModeType mode, int value) => ChangeWins(WinKeyOf(mode), key => CacheUtil.Set(key, value));

    public static void AddWins(ModeType mode, int value) => ChangeWins(WinKeyOf(mode), key => CacheUtil.Add(key, value));

    public static void AddDeathmatchWins(int value) => AddWins(ModeType.DeathMatch, value);

    public static void AddTeammatchWins(int value) => AddWins(ModeType.TeamMatch, value);

    /// <summary>The wins of every mode together.</summary>
    public static int GetTotalWins() => WinKeys.Values.Sum(key => CacheUtil.Get(key, 0));

    public static int GetKillsCount() => CacheUtil.Get(KillsKey, 0);

    public static void SetKillsCount(int value) => CacheUtil.Set(KillsKey, value);

    public static void AddKillsCount(int value)
    {
        CacheUtil.Add(KillsKey, value);
        Report(GetKillsCount(), KillMilestones, KillAchievements);
    }

    public static int GetDeathsCount() => CacheUtil.Get(DeathsKey, 0);

    public static void SetDeathsCount(int value) => CacheUtil.Set(DeathsKey, value);

    public static void AddDeathsCount(int value) => CacheUtil.Add(DeathsKey, value);

    public static int GetScoresCount() => CacheUtil.Get(ScoresKey, 0);

    public static void SetScoresCount(int value) => CacheUtil.Set(ScoresKey, value);

    public static void AddScoresCount(int value) => CacheUtil.Add(ScoresKey, value);

    public static int GetTotalGamesCount() => CacheUtil.Get(TotalGamesKey, 0);

    public static void SetTotalGamesCount(int value) => CacheUtil.Set(TotalGamesKey, value);

    public static void AddTotalGamesCount(int value) => CacheUtil.Add(TotalGamesKey, value);

    public static int GetMaxMoneyAmount() => CacheUtil.Get(CurrencyManager.MaxMoneyKey, 0);

    public static void SetMaxMoneyAmount(int value) => CacheUtil.Set(CurrencyManager.MaxMoneyKey, value);

    private static string WinKeyOf(ModeType mode) =>
        WinKeys.TryGetValue(mode, out var key) ? key : throw new ArgumentException($"the mode {mode} keeps no win counter", nameof(mode));

    // The wins milestone is reported when a change brings the total onto it, not on every read of
    // the total (the lobby's lists read it each time they are built).
    private static void ChangeWins(string key, Action<string> change)
    {
        var before = GetTotalWins();
        change(key);
        var after = GetTotalWins();
        if (after != before) Report(after, WinMilestones, WinAchievements);
    }

    private static void SetFlushed(string key, string value)
    {
        CacheUtil.Set(key, value);
        MatchServices.Game.SavePreferences();
    }

    private static void SetFlushed(string key, int value)
    {
        CacheUtil.Set(key, value);
        MatchServices.Game.SavePreferences();
    }

    private static void Report(int value, int[] milestones, string[] achievements)
    {
        var at = Array.IndexOf(milestones, value);
        if (at >= 0) AchievementCompleted?.Invoke(achievements[at]);
    }
}
