using Brickfire.Game.Persistence;

namespace Brickfire.Game.Bots.Skill;

/// <summary>The stored "Bot difficulty" setting, kept in the preference store through <see cref="CacheUtil"/>.</summary>
public static class BotDifficultySetting
{
    public const string Key = "SETTINGS_BOT_DIFFICULTY_KEY";

    /// <summary>The stored choice; a number that names no choice (an old or edited store) reads as Auto.</summary>
    public static BotDifficulty Get()
    {
        var stored = (BotDifficulty)CacheUtil.Get(Key, (int)BotDifficulty.Auto);
        return Enum.IsDefined(stored) ? stored : BotDifficulty.Auto;
    }

    public static void Set(BotDifficulty value) => CacheUtil.Set(Key, (int)value);
}
