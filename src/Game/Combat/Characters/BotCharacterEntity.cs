using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The bot as far as the fight needs it until the bot logic comes: a room object of the master with
/// a name, whose death the master announces with a kill event.
/// </summary>
public class BotCharacterEntity : PlayerCharacterEntity
{
    public string botNick = "";

    protected override string CreationNickname(NetworkView view)
    {
        botNick = MatchText.Nickname(PayloadBotNick);
        return botNick;
    }

    /// <summary>Keeps the payload's name, or picks one from the catalogue's bot names.</summary>
    public void GetBotNickNameOrCreateNew()
    {
        var names = GameDataBase.Instance.botNickList;
        if (botNick.Length == 0 && names.Count > 0) botNick = names[MatchRandom.Index(names.Count)];
        nickname = botNick;
        if (RoomPlayersManager.Instance?.GetPlayerByPID(PID) is { } entry) entry.nickname = botNick;
        UpdateNickPart(botNick);
    }

    public override void UpdateNick() => UpdateNickPart(botNick);

    /// <summary>Only the master announces a bot's death; every client scores it from the event.</summary>
    protected override void DiePart(int attackerPID, bool isGrenadeKill)
    {
        NetEventUtil.SendEvent(isGrenadeKill ? NetEventTypeEnum.GrenadeKillEvent : NetEventTypeEnum.KillEvent, [attackerPID, PID]);
        SetNickVisible(false);
        isDead = true;
    }

    protected override void OnDestroy() => RoomPlayersManager.Instance?.RemoveBot(this);
}
