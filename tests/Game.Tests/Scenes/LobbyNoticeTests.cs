using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Scenes;

public sealed class LobbyNoticeTests : IDisposable
{
    public LobbyNoticeTests() => EngineLoop.Reset();

    [Fact]
    public void The_lobby_shows_the_notice_lines_while_there_are_any()
    {
        SceneManager.Register(0, "Lobby", LobbyScene.Build);
        SceneManager.LoadScene(0);
        var lines = new List<string>();
        LobbyNotice.Lines = () => lines;

        EngineLoop.Frame(0.016f);
        Assert.DoesNotContain(Overlay.Labels, l => l.Text.Contains("cannot be reached"));

        lines.AddRange(["The game server at 127.0.0.1:1 cannot be reached.", "The game will try again in 4 s."]);
        EngineLoop.Frame(0.016f);
        foreach (var line in lines) Assert.Contains(Overlay.Labels, l => l.Text == line);
    }

    public void Dispose()
    {
        LobbyNotice.Lines = static () => [];
        EngineLoop.Reset();
    }
}
