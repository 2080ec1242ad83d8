using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// Lines the lobby shows below its title while something needs saying, such as a server that cannot
/// be reached; whoever knows sets <see cref="Lines"/>.
/// </summary>
public sealed class LobbyNotice : Behaviour
{
    /// <summary>The lines to show now; none by default.</summary>
    public static Func<IReadOnlyList<string>> Lines { get; set; } = static () => [];

    public Color colour = Color.FromBytes(255, 236, 200);
    public Color shadow = Color.FromBytes(30, 14, 6, 220);

    protected override void OnGui()
    {
        var lines = Lines();
        if (lines.Count == 0) return;
        var size = Math.Max(14, Overlay.ScreenHeight / 28);
        var top = Overlay.ScreenHeight * 0.25f;
        var height = size * 1.5f;
        var drop = MathF.Max(1f, size / 14f);
        for (var i = 0; i < lines.Count; i++)
        {
            var y = top + i * height;
            var bold = i == 0;
            Overlay.Label(drop, y + drop, Overlay.ScreenWidth, height, lines[i], size, shadow, TextAlign.Centre, bold);
            Overlay.Label(0, y, Overlay.ScreenWidth, height, lines[i], size, colour, TextAlign.Centre, bold);
        }
    }
}
