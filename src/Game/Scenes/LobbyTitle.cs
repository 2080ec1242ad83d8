/*
 * Draws one line of text twice on each GUI pass, a dark offset copy first and the coloured one
 * over it, with place and size taken from the current screen height.
 */
using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Scenes;

/// <summary>The game's name across the top of the lobby, sized with the screen.</summary>
public sealed class LobbyTitle : Behaviour
{
    public string text = "BRICKFIRE";
    public Color colour = Color.FromBytes(255, 196, 64);
    public Color shadow = Color.FromBytes(60, 22, 8, 200);

    protected override void OnGui()
    {
        var size = Overlay.ScreenHeight / 7;
        var y = Overlay.ScreenHeight * 0.05f;
        // The shadow's offset is a sixteenth of the text size but at least 2, a floor that holds
        // for sizes under 32.
        var drop = MathF.Max(2f, size / 16f);
        Overlay.Label(drop, y + drop, Overlay.ScreenWidth, size, text, size, shadow, TextAlign.Centre, bold: true);
        Overlay.Label(0, y, Overlay.ScreenWidth, size, text, size, colour, TextAlign.Centre, bold: true);
    }
}
