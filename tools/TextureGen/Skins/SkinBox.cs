namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>
/// A body box: its size in texels (Width along x, Height along y, Depth along z), where its net
/// starts in the skin image (U, V), and where it sits on a character standing at the origin
/// (Centre and Pivot, in texels, feet at y = 0).
/// </summary>
public sealed record SkinBox(string Name, int U, int V, int Width, int Height, int Depth,
    (int X, int Y, int Z) Centre, (int X, int Y, int Z) Pivot)
{
    /// <summary>
    /// The six faces in the net: a row of top and bottom above a row of right, front, left, back,
    /// so each side face touches its neighbours along the edges they share on the box.
    /// </summary>
    public IReadOnlyList<SkinFace> Faces =>
    [
        new("top", U + Depth, V, Width, Depth, "-x", "+z"),
        new("bottom", U + Depth + Width, V, Width, Depth, "-x", "+z"),
        new("right", U, V + Depth, Depth, Height, "+z", "-y"),
        new("front", U + Depth, V + Depth, Width, Height, "-x", "-y"),
        new("left", U + Depth + Width, V + Depth, Depth, Height, "-z", "-y"),
        new("back", U + 2 * Depth + Width, V + Depth, Width, Height, "+x", "-y"),
    ];

    public SkinFace Face(string name) => Faces.First(f => f.Face == name);
}
