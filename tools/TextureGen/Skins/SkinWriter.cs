/*
 * Paints the catalogue's skins and saves each as a PNG, then writes the layout the renderer reads.
 * Paint also serves the preview sheet, so both get their pixels by the same path.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>Writes every skin PNG and layout.json into the skins folder.</summary>
public static class SkinWriter
{
    private const int Seed = 2000;

    /// <summary>
    /// Seeds the noise with 2000 plus the index, so ninja at index 3 uses 2003. The index must be
    /// within the catalogue.
    /// </summary>
    public static Canvas Paint(int index)
    {
        var image = new Canvas(SkinLayout.ImageSize, SkinLayout.ImageSize);
        SkinCatalogue.Skins[index].Paint(new SkinCanvas(image, new Noise(Seed + index)));
        return image;
    }

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        for (var i = 0; i < SkinCatalogue.Skins.Count; i++)
            PngEncoder.Save(Paint(i), Path.Combine(folder, SkinCatalogue.Skins[i].Name + ".png"));
        // Taken straight from SkinLayout, so the file follows when a box is moved or resized
        // there.
        JsonOutput.Write(Path.Combine(folder, "layout.json"), new
        {
            imageSize = SkinLayout.ImageSize,
            axes = "x = the character's right, y = up, z = forward (the way it faces); sizes and positions in texels, feet at y = 0",
            skins = SkinCatalogue.Skins.Select(s => s.Name).ToArray(),
            boxes = SkinLayout.Boxes.Select(b => new
            {
                name = b.Name,
                size = new[] { b.Width, b.Height, b.Depth },
                centre = new[] { b.Centre.X, b.Centre.Y, b.Centre.Z },
                pivot = new[] { b.Pivot.X, b.Pivot.Y, b.Pivot.Z },
                faces = b.Faces.ToDictionary(f => f.Face, f => new { x = f.X, y = f.Y, w = f.Width, h = f.Height, u = f.UAxis, v = f.VAxis }),
            }).ToArray(),
        });
    }
}
