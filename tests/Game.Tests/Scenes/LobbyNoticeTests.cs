/*
 * Checks that the lobby's notice label and its band follow the lines a static delegate returns.
 * The lobby scene is loaded and stepped by hand, first with no lines and then with two, so both
 * the hidden and the shown state are seen.
 */
using Brickfire.Engine;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class LobbyNoticeTests : IDisposable
{
    public LobbyNoticeTests() => EngineLoop.Reset();

    [Fact]
    public void The_lobby_shows_the_notice_lines_while_there_are_any()
    {
        SceneManager.Register(0, "Lobby", LobbyScene.Build);
        SceneManager.LoadScene(0);
        var lines = new List<string>();
        // The delegate returns this same list, so lines added later reach the notice without
        // setting it again.
        LobbyNotice.Lines = () => lines;

        EngineLoop.Frame(0.016f);
        var lobbyNotice = SceneObject.FindFirst<LobbyNotice>()!;
        var notice = lobbyNotice.label!;
        Assert.Equal("", notice.Text);
        Assert.False(lobbyNotice.band!.ActiveSelf);

        lines.AddRange(["The game server at 127.0.0.1:1 cannot be reached.", "The game will try again in 4 s."]);
        EngineLoop.Frame(0.016f);
        Assert.Equal(string.Join("\n", lines), notice.Text);
        Assert.True(notice.IsActiveAndEnabled);
        Assert.True(lobbyNotice.band!.ActiveSelf);
    }

    public void Dispose()
    {
        // The delegate is static and outlives the test, so it is put back to an empty list.
        LobbyNotice.Lines = static () => [];
        EngineLoop.Reset();
    }
}
