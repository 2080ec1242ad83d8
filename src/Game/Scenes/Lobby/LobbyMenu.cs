namespace Brickfire.Game.Scenes.Lobby;

/// <summary>What the lobby's menu builder hands on: the lobby's manager and the row that later screens add their buttons to.</summary>
public sealed record LobbyMenu(LobbySceneManager Manager, LobbyNavigation Navigation);
