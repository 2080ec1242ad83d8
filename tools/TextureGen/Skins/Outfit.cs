using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>The base colours of a character; <see cref="SleeveRows"/> is how far the shirt covers the arm (12 = to the wrist).</summary>
public sealed record Outfit(Rgba Skin, Rgba Hair, Rgba Eyes, Rgba Shirt, Rgba Pants, Rgba Shoes, int SleeveRows = 4)
{
    public Rgba? Gloves { get; init; }
    public Rgba? Belt { get; init; }
}
