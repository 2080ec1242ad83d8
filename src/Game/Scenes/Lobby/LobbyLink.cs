using Brickfire.Net;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>What the lobby needs of the game's connection: the client, a way to (re)connect now, and the server's address for the player.</summary>
public sealed record LobbyLink(NetClient Client, Action Connect, string Address);
