namespace Brickfire.Game.Framework;

/// <summary>Where the lobby sits in the build list: first, so a match can go back to it without knowing the rest of the list.</summary>
public static class LobbySceneSlot
{
    public const int BuildIndex = 0;
    public const string Name = "Lobby";
}
