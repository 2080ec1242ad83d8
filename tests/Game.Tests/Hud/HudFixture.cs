/*
 * Builds the match HUD in a loaded scene for the tests derived from it. Hud stays null until a
 * test calls BuildHud(), which also runs one frame, and Scores is the source the HUD is built on.
 */
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Hud;

/// <summary>A scene holding the match HUD built on in-memory scores, stepped frame by frame.</summary>
public abstract class HudFixture : FrameworkFixture
{
    protected readonly ListScoreSource Scores = new();

    protected MatchHud Hud { get; private set; } = null!;

    protected void BuildHud(Action? more = null)
    {
        LoadScene(_ =>
        {
            new SceneObject("CoroutineActions").AddComponent<Brickfire.Game.Framework.CoroutineActions>();
            Hud = MatchHudBuilder.Build(Scores);
            // Runs inside the scene load and after Hud is set, so what it adds is there for the
            // first frame.
            more?.Invoke();
        });
        Frames(1);
    }

    protected static void ScreenSize(int width, int height)
    {
        Overlay.ScreenWidth = width;
        Overlay.ScreenHeight = height;
        // Laying out at once lets a test read rects for the new size without stepping a frame.
        UiLayout.RebuildAll();
    }

    protected static ScoreRow Row(string nick, int score, Team team = Team.none, bool listed = true, bool local = false) =>
        new(nick, score / 10, 1, score, team, listed, local);
}
