using System.Globalization;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Match;

namespace Brickfire.MultiClient.Tests.Client;

// The bots as one client sees them.
public sealed partial class ClientDriver
{
    /// <summary>The master fills the room with bots for a bot count, as the game does at a match's start.</summary>
    public void FillWithBots(int count)
    {
        var context = RoomSceneManager.Instance!.Context;
        context.Bots = new SceneBotSpawner();
        context.MaxBots = count;
        BotsSpawner.Instance!.Populate(RoomPlayersManager.Instance!);
    }

    /// <summary>The view ids of the roster's bots, in order.</summary>
    public int[] BotViewIds() =>
        RoomPlayersManager.Instance!.players.Where(p => p.isBot && p.ViewId != 0).Select(p => p.ViewId).Order().ToArray();

    /// <summary>How many bots this client's decision machine drives.</summary>
    public int BotsDeciding() =>
        RoomPlayersManager.Instance!.players.Count(p => p.botEntity != null && p.botEntity.mind.m_isAIEnabled);

    /// <summary>"name|dead|health|armor" of a bot on this client.</summary>
    public string BotSummary(int viewId)
    {
        var bot = RoomPlayersManager.Instance!.GetPlayerByPID(viewId)!.botEntity!;
        return string.Join('|', bot.botNick, bot.isDead, bot.health.ToString(CultureInfo.InvariantCulture), bot.armor.ToString(CultureInfo.InvariantCulture));
    }
}
