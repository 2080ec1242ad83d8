using System.Numerics;
using Brickfire.Engine.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>From a canvas's units (origin bottom-left, y up) to Raylib's screen pixels (origin top-left, y down).</summary>
internal readonly record struct ScreenMapping(float Scale, int ScreenHeight)
{
    public Rectangle ToScreen(UiRect r) => new(r.X * Scale, ScreenHeight - r.YMax * Scale, r.Width * Scale, r.Height * Scale);

    public Vector2 ToScreen(Vector2 p) => new(p.X * Scale, ScreenHeight - p.Y * Scale);

    public float Pixels(float units) => units * Scale;
}
