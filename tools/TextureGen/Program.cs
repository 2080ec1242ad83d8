/*
 * Runs the whole texture build from top to bottom: checks the arguments, writes the block atlas,
 * skins, icons, map pictures and interface images into the content folder, then optionally writes
 * preview sheets. Icons and map pictures are painted once into lists that both stages share, while
 * the atlas, skins and interface images are painted again for the previews. The exit code is 2 for
 * bad arguments and 0 on success.
 */
using Brickfire.Tools;
using Brickfire.Tools.TextureGen.Blocks;
using Brickfire.Tools.TextureGen.Icons;
using Brickfire.Tools.TextureGen.Imaging;
using Brickfire.Tools.TextureGen.Maps;
using Brickfire.Tools.TextureGen.Skins;
using Brickfire.Tools.TextureGen.Ui;

// Optional "--preview DIR": also write enlarged previews there (not committed).
var previewFolder = args.Length == 2 && args[0] == "--preview" ? args[1] : null;
// A lone "--preview" or any other argument leaves the folder null and ends here, before anything
// is written.
if (args.Length > 0 && previewFolder == null)
{
    Console.Error.WriteLine("Usage: TextureGen [--preview DIR]");
    return 2;
}

var textures = RepositoryRoot.ContentFolder("textures");
BlockAtlasWriter.Write(textures);
SkinWriter.Write(Path.Combine(textures, "skins"));
var icons = Enumerable.Range(0, IconCatalogue.Icons.Count).Select(IconCatalogue.Paint).ToList();
for (var i = 0; i < icons.Count; i++)
    PngEncoder.Save(icons[i], Path.Combine(textures, "icons", IconCatalogue.Icons[i].Name + ".png"));
// ToList runs each Paint now; a lazy query would repaint the pictures when the previews loop over
// them again.
var mapPictures = MapCatalogue.Pictures().Select(p => (p.Name, Image: p.Paint())).ToList();
foreach (var (name, image) in mapPictures)
    PngEncoder.Save(image, Path.Combine(textures, "icons", name + ".png"));
foreach (var (name, paint) in UiCatalogue.Images)
    PngEncoder.Save(paint(), Path.Combine(textures, "ui", name + ".png"));
Console.WriteLine($"Textures written to {textures}");

if (previewFolder != null)
{
    Directory.CreateDirectory(previewFolder);
    var atlas = BlockAtlasWriter.PaintAtlas();
    PngEncoder.Save(PreviewSheet.Of(atlas, 4, 48), Path.Combine(previewFolder, "blocks.png"));
    PngEncoder.Save(PreviewSheet.Of(PreviewSheet.Tiled(atlas, TileCatalogue.Tiles.Count, 16, 10), 2), Path.Combine(previewFolder, "blocks_tiled.png"));
    var skins = Enumerable.Range(0, SkinCatalogue.Skins.Count).Select(SkinWriter.Paint).ToList();
    PngEncoder.Save(PreviewSheet.Of(SkinPreview.Sheet(skins), 4), Path.Combine(previewFolder, "skins.png"));
    PngEncoder.Save(PreviewSheet.Of(PreviewSheet.Grid(icons, 6), 2), Path.Combine(previewFolder, "icons.png"));
    // Sheets of eight, the last perhaps shorter: 20 icons give icons_large_0 to icons_large_2.
    for (var first = 0; first < icons.Count; first += 8)
        PngEncoder.Save(PreviewSheet.Of(PreviewSheet.Grid(icons.Skip(first).Take(8).ToList(), 4), 4), Path.Combine(previewFolder, $"icons_large_{first / 8}.png"));
    var ui = UiCatalogue.Images.Select(image => image.Paint()).ToList();
    PngEncoder.Save(PreviewSheet.Of(PreviewSheet.Grid(ui.Where(u => u.Width == 64).ToList(), 6), 3), Path.Combine(previewFolder, "ui_small.png"));
    PngEncoder.Save(PreviewSheet.Grid(ui.Where(u => u.Width > 64).ToList(), 2), Path.Combine(previewFolder, "ui_large.png"));
    // A picture 256 wide gets factor 3, one 640 wide gets factor 2.
    foreach (var (name, image) in mapPictures)
        PngEncoder.Save(PreviewSheet.Of(image, image.Width < 400 ? 3 : 2), Path.Combine(previewFolder, name + ".png"));
}
return 0;
