using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;

namespace Brickfire.Game.Bots.Skill;

/// <summary>
/// Which skill a room's bots fight with. It follows the level of the room master, who simulates them:
/// the highest catalogue level whose minPlayerLevel his level reaches (1-4 Easy, 5-9 Normal, 10 on Hard).
/// A master with no other person in the room (offline, or alone in a room of any server) may choose the
/// skill himself in the "Bot difficulty" setting; with company the level rule holds, so nobody's choice
/// softens or sharpens the bots another person meets.
/// </summary>
public static class BotSkillRule
{
    public static BotSkillLevel Choose(int masterLevel, BotDifficulty setting, bool aloneWithBots) =>
        aloneWithBots && setting != BotDifficulty.Auto
            ? Level(setting)
            : GameDataBase.Instance.BotSkillLevelFor(masterLevel);

    /// <summary>The skill for bots simulated on this client now, from its player's level, setting and room.</summary>
    public static BotSkillData ForThisRoom() =>
        GameDataBase.Instance.GetBotSkill(Choose(MatchContext.Current.Loadout.Level, BotDifficultySetting.Get(), IsAloneWithBots()));

    /// <summary>Offline, or the only person in the room.</summary>
    public static bool IsAloneWithBots() =>
        MatchNetwork.Client is { } client && (client.OfflineMode || client.CurrentRoom is { PlayerCount: <= 1 });

    private static BotSkillLevel Level(BotDifficulty setting) => setting switch
    {
        BotDifficulty.Easy => BotSkillLevel.Easy,
        BotDifficulty.Normal => BotSkillLevel.Normal,
        _ => BotSkillLevel.Hard,
    };
}
