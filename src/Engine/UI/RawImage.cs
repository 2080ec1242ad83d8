namespace Brickfire.Engine.UI;

/// <summary>A texture drawn as it is over its rectangle, with a choice of the part of it shown.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>Texture name relative to content/textures, without extension.</summary>
    public string? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (origin top-left as stored).</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);
}
