using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// Lines the lobby shows below its title while something needs saying, such as a server that cannot
/// be reached; whoever knows sets <see cref="Lines"/>.
/// </summary>
public sealed class LobbyNotice : Behaviour
{
    /// <summary>The lines to show now; none by default.</summary>
    public static Func<IReadOnlyList<string>> Lines { get; set; } = static () => [];

    public TextLabel? label;
    /// <summary>Shown only while there is something to say.</summary>
    public SceneObject? band;

    protected override void Update()
    {
        // The connection-failed view already says it, over the dimmed lobby.
        var failedView = LobbySceneManager.Instance?.connectionFailedView;
        var lines = failedView != null && failedView.IsVisible() ? [] : Lines();
        if (label != null) label.Text = string.Join("\n", lines);
        if (band != null) band.SetActive(lines.Count > 0);
    }
}
