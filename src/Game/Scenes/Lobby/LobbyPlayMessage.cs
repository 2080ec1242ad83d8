using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>Shows why the last press of play found no room.</summary>
public sealed class LobbyPlayMessage : Behaviour
{
    public TextLabel? label;

    protected override void Update()
    {
        if (label != null) label.Text = LobbySceneManager.Instance?.Message ?? "";
    }
}
