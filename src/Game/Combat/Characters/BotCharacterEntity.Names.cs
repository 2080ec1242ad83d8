using Brickfire.Game.Catalogue;
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// The bot's name: the master's word counts, every other client asks it once.
public partial class BotCharacterEntity
{
    /// <summary>
    /// Called when the roster registers the bot: a bot created without a name takes one from the
    /// catalogue; the master shows its name, the others show theirs until the master's answer comes.
    /// </summary>
    public void GetBotNickNameOrCreateNew()
    {
        var names = GameDataBase.Instance.botNickList;
        if (botNick.Length == 0 && names.Count > 0) botNick = names[CombatContext.Current.Random.Index(names.Count)];
        ApplyNick(botNick);
        if (GameNetwork.IsStarted && !IsMaster) NetworkView?.Send(new Calls.RequestBotName(), RpcTarget.MasterClient);
    }

    private void OnRequestBotName(NetMessageInfo info)
    {
        if (!IsMaster || NetworkView == null) return;
        if (GameNetwork.Client.CurrentRoom?.GetPlayer(info.SenderActor) is { } asker)
            NetworkView.SendTo(new Calls.BotName(botNick), asker);
    }

    private void OnBotName(Calls.BotName call, NetMessageInfo info)
    {
        if (info.SenderActor != GameNetwork.Client.CurrentRoom?.MasterClientId)
        {
            Log.Warning($"Bot name for view {PID} from actor {info.SenderActor}, who is not the master, ignored");
            return;
        }
        ApplyNick(MatchText.Nickname(call.Nick));
        MatchLookup<ICombatHud>.Current?.UpdateScore();
    }

    private void ApplyNick(string nick)
    {
        botNick = nick;
        nickname = nick;
        if (MatchLookup<ICombatRoster>.Current?.GetPlayerByPID(PID) is { } entry) entry.Nickname = nick;
        UpdateNick();
    }
}
