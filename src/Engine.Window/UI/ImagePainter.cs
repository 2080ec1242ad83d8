/*
 * Paints Image and RawImage components into pixel rectangles obtained from the ScreenMapping. Draw
 * settles the texture and the aspect, then takes one of three paths: a fan for radial fills, a
 * cropped sprite when a texture was found, or a plain panel. DrawRaw is a separate, simpler path
 * without fills or a panel. Fill shapes arrive as fractions of the rectangle with y pointing up,
 * while textures and the screen count y downwards, which is why the sprite and fan code flips y
 * for texture coordinates.
 */
using System.Numerics;
using Brickfire.Engine.UI;
using Raylib_cs;
using Image = Brickfire.Engine.UI.Image;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Draws images: a sprite, or without one a panel with rounded corners, outline and a darker
/// band underneath (the pressed tint shows through the colour); straight fills crop, radial
/// fills draw a fan.
/// </summary>
internal sealed class ImagePainter(UiTextures textures)
{
    public void Draw(Image image, UiRect rect, ScreenMapping map)
    {
        var colour = image.DrawColor;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        // A clear panel may still draw its outline (a selection frame).
        if (colour.A <= 0 && !(image.Sprite is not { Length: > 0 } && HasOutline(image))) return;
        // Stays null when no sprite is named or the lookup finds none; the image is then drawn as
        // a panel or a plain fan.
        var texture = image.Sprite is { Length: > 0 } name ? textures.Get(name) : null;
        if (texture is { } t && image.PreserveAspect) rect = FitAspect(rect, t.Width, (float)t.Height);

        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            // A radial fill leaves here, so it gets no rounded corners, shadow or outline.
            DrawFan(ImageFill.Polygon(image.FillMethod, image.FillAmount), rect, map, texture, colour);
            return;
        }
        var part = ImageFill.Bounds(image.FillMethod, image.FillAmount);
        // The same fractions cut both the rectangle and the texture, so a sprite is cropped and
        // not squeezed: a width of 0.25 shows 50 of 200 units and samples a quarter of the
        // texture.
        var shown = new UiRect(rect.X, rect.Y, rect.Width * part.Width, rect.Height * part.Height);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (texture is { } tex) DrawSprite(tex, part, shown, map, colour);
        else DrawPanel(image, shown, map, colour);
    }

    public void DrawRaw(RawImage raw, UiRect rect, ScreenMapping map)
    {
        var colour = raw.DrawColor;
        // Unlike Draw there is no panel to fall back on: without a texture nothing appears.
        if (colour.A <= 0 || raw.Texture is not { Length: > 0 } name) return;
        if (textures.Get(name) is not { } texture) return;
        var uv = raw.UvRect;
        // UvRect is in fractions of the texture while Raylib wants texels: a width of 0.5 on a 64
        // texel texture becomes 32. Its y is used as it stands, without the flip made in
        // DrawSprite.
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, map.ToScreen(rect), Vector2.Zero, 0, UiColour.ToRaylib(colour));
    }

    private static void DrawPanel(Image image, UiRect rect, ScreenMapping map, Rendering.Color colour)
    {
        var screen = map.ToScreen(rect);
        var radius = map.Pixels(image.CornerRadius);
        // The shadow goes first so that the face covers it. Screen y grows downwards, so adding
        // depth lowers it; a depth of 10 pixels lets a pressed face sink 7 and leaves 3 showing.
        // The outline below uses the moved rectangle and sinks along.
        if (image.ShadowDepth > 0)
        {
            var depth = map.Pixels(image.ShadowDepth);
            Rounded(screen with { Y = screen.Y + depth }, radius, UiColour.Darker(colour, 0.55f));
            // A pressed button sinks most of the way into its shadow.
            if (image.ShownState == SelectionState.Pressed) screen.Y += depth * 0.7f;
        }
        if (colour.A > 0) Rounded(screen, radius, colour);
        if (HasOutline(image))
        {
            // Only Fade scales the outline's alpha, not the fill colour's, so a clear panel keeps
            // its frame.
            var outline = image.OutlineColor.WithAlpha(image.OutlineColor.A * image.Fade);
            var thickness = MathF.Max(1f, map.Pixels(image.OutlineWidth));
            if (radius <= 0) Raylib.DrawRectangleLinesEx(screen, thickness, UiColour.ToRaylib(outline));
            else Raylib.DrawRectangleRoundedLinesEx(screen, Roundness(screen, radius), 0, thickness, UiColour.ToRaylib(outline));
        }
    }

    /// <summary>
    /// Draw uses this to let a clear panel through and DrawPanel to draw the line, so both agree on
    /// what counts as visible.
    /// </summary>
    private static bool HasOutline(Image image) => image.OutlineWidth > 0 && image.OutlineColor.A > 0 && image.Fade > 0;

    /// <summary>
    /// A radius of 10 on a 200 by 40 rectangle gives a roundness of 2 * 10 / 40 = 0.5; from 20
    /// upwards it stays at 1, fully round ends. The 0 lets Raylib choose the number of corner
    /// segments.
    /// </summary>
    private static void Rounded(Rectangle r, float radius, Rendering.Color colour)
    {
        if (radius <= 0) Raylib.DrawRectangleRec(r, UiColour.ToRaylib(colour));
        else Raylib.DrawRectangleRounded(r, Roundness(r, radius), 0, UiColour.ToRaylib(colour));
    }

    /// <summary>Raylib's roundness is the radius as a fraction of half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    /// <summary>
    /// For the lowest quarter of a 64 texel high texture YMax is 0.25, so the source starts at row
    /// 48 and is 16 rows high.
    /// </summary>
    private static void DrawSprite(Texture2D texture, UiRect part, UiRect shown, ScreenMapping map, Rendering.Color colour)
    {
        // Texture rows run top-down while the fill part is measured bottom-up.
        var source = new Rectangle(part.X * texture.Width, (1 - part.YMax) * texture.Height,
            part.Width * texture.Width, part.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, map.ToScreen(shown), Vector2.Zero, 0, UiColour.ToRaylib(colour));
    }

    private static void DrawFan(List<Vector2> fan, UiRect rect, ScreenMapping map, Texture2D? texture, Rendering.Color colour)
    {
        // Every triangle shares point 0, so five points give the three triangles 0-1-2, 0-2-3 and
        // 0-3-4; fewer than three points enclose nothing.
        if (fan.Count < 3) return;
        var tint = UiColour.ToRaylib(colour);
        Vector2 At(Vector2 n) => map.ToScreen(rect.PointAt(n));
        if (texture is not { } tex)
        {
            for (var i = 1; i + 1 < fan.Count; i++)
            {
                var (a, b, c) = CounterClockwise(At(fan[0]), At(fan[i]), At(fan[i + 1]));
                Raylib.DrawTriangle(a, b, c, tint);
            }
            return;
        }
        // Raylib textures only quads, so each triangle goes in as a quad with its last corner twice.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            // The corners stay normalised because each serves as texture coordinate and, through
            // At, as position; only their order is decided on screen.
            var (a, b, c) = CounterClockwiseNormalised(fan[0], fan[i], fan[i + 1], At);
            foreach (var n in new[] { a, b, c, c })
            {
                Rlgl.TexCoord2f(n.X, 1 - n.Y);
                var p = At(n);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        // Unbinds the texture so that later drawing does not sample it.
        Rlgl.SetTexture(0);
    }

    /// <summary>Raylib culls triangles that are clockwise on screen.</summary>
    private static (Vector2, Vector2, Vector2) CounterClockwise(Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, c - a) < 0 ? (a, b, c) : (a, c, b);

    private static (Vector2, Vector2, Vector2) CounterClockwiseNormalised(Vector2 a, Vector2 b, Vector2 c, Func<Vector2, Vector2> toScreen) =>
        Cross(toScreen(b) - toScreen(a), toScreen(c) - toScreen(a)) < 0 ? (a, b, c) : (a, c, b);

    /// <summary>
    /// With y pointing down, a negative result means counter-clockwise as seen: right (1, 0) then
    /// up (0, -1) gives -1.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// The smaller ratio makes the whole texture fit: 100 by 50 in a 200 by 200 box scales by 2 to
    /// 200 by 100, centred with 50 units free above and below.
    /// </summary>
    private static UiRect FitAspect(UiRect rect, float width, float height)
    {
        if (width <= 0 || height <= 0) return rect;
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var size = new Vector2(width, height) * scale;
        var centre = rect.Center;
        return new UiRect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
