using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>The client the match utilities talk through: the game's connection, or none before it starts.</summary>
internal static class MatchNetwork
{
    public static NetClient? Client => GameNetwork.StartedClient;
}
