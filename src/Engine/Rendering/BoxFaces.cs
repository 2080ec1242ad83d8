namespace Brickfire.Engine.Rendering;

/// <summary>The texture region of each face of a box.</summary>
public sealed record BoxFaces(
    TextureRegion Right, TextureRegion Left, TextureRegion Top, TextureRegion Bottom, TextureRegion Front, TextureRegion Back)
{
    /// <summary>The same region on every face.</summary>
    public static BoxFaces All(TextureRegion region) => new(region, region, region, region, region, region);

    /// <summary>One region on the top, one on the bottom and one on the four sides (as blocks are textured).</summary>
    public static BoxFaces Block(TextureRegion top, TextureRegion side, TextureRegion bottom) =>
        new(side, side, top, bottom, side, side);

    public TextureRegion this[BoxFace face] => face switch
    {
        BoxFace.Right => Right,
        BoxFace.Left => Left,
        BoxFace.Top => Top,
        BoxFace.Bottom => Bottom,
        BoxFace.Front => Front,
        BoxFace.Back => Back,
        _ => throw new ArgumentOutOfRangeException(nameof(face)),
    };
}
