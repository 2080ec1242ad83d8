using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>Paints on a skin image in box and face coordinates instead of raw pixels.</summary>
public sealed class SkinCanvas(Canvas image, Noise noise)
{
    public const string Front = "front";
    public const string Back = "back";
    public const string Top = "top";
    public const string Bottom = "bottom";
    public static readonly string[] Sides = ["right", Front, "left", Back];

    public Noise Noise => noise;

    /// <summary>Fills every face of a box with a lightly textured colour, lit from above.</summary>
    public void Fill(SkinBox box, Rgba colour, float texture = 0.07f) => Band(box, 0, box.Height, colour, texture);

    /// <summary>
    /// Paints rows [from, to) of the four side faces (row 0 at the top of the box); the top face joins
    /// in when the band starts at 0 and the bottom face when it reaches the box's foot.
    /// </summary>
    public void Band(SkinBox box, int from, int to, Rgba colour, float texture = 0.07f)
    {
        foreach (var side in Sides)
            PaintFace(box, side, (x, y) => y >= from && y < to ? Textured(colour, x, y, side == Front || side == Back ? 1f : 0.9f, texture) : null);
        if (from == 0) PaintFace(box, Top, (x, y) => Textured(colour, x, y, 1.12f, texture));
        if (to >= box.Height) PaintFace(box, Bottom, (x, y) => Textured(colour, x, y, 0.75f, texture));
    }

    /// <summary>A rectangle on one face, in that face's own pixel coordinates.</summary>
    public void Rect(SkinBox box, string face, int x, int y, int w, int h, Rgba colour) =>
        PaintFace(box, face, (i, j) => i >= x && i < x + w && j >= y && j < y + h ? colour : null);

    public void Pixel(SkinBox box, string face, int x, int y, Rgba colour) => Rect(box, face, x, y, 1, 1, colour);

    /// <summary>Sets the face's pixels where the function gives a colour, leaves them where it gives none.</summary>
    public void PaintFace(SkinBox box, string face, Func<int, int, Rgba?> colourAt)
    {
        var rect = box.Face(face);
        for (var y = 0; y < rect.Height; y++)
        for (var x = 0; x < rect.Width; x++)
            if (colourAt(x, y) is { } colour)
                image[rect.X + x, rect.Y + y] = colour;
    }

    /// <summary>The same painting on several boxes: both arms, both legs.</summary>
    public void Each(IEnumerable<SkinBox> boxes, Action<SkinBox> paint)
    {
        foreach (var box in boxes) paint(box);
    }

    private Rgba Textured(Rgba colour, int x, int y, float light, float texture) =>
        colour.Shade(light + (noise.Hash(x * 7 + y, y * 3 + x, colour.R + colour.G * 3) - 0.5f) * 2 * texture);
}
