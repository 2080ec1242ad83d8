namespace Brickfire.Engine.Rendering;

/// <summary>
/// A rectangle of a texture in texels, origin at the image's top left. A negative width or height
/// mirrors the region along that axis.
/// </summary>
public readonly record struct TextureRegion(float X, float Y, float Width, float Height)
{
    /// <summary>Tile <paramref name="index"/> of an atlas of square tiles laid out row by row.</summary>
    public static TextureRegion Tile(int index, int tileSize, int columns) =>
        new(index % columns * tileSize, index / columns * tileSize, tileSize, tileSize);

    /// <summary>The same texels mirrored left to right.</summary>
    public TextureRegion FlippedX => new(X + Width, Y, -Width, Height);

    /// <summary>The same texels mirrored top to bottom.</summary>
    public TextureRegion FlippedY => new(X, Y + Height, Width, -Height);
}
