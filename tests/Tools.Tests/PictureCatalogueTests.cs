/*
 * Paints icons and map pictures through their catalogues and measures the pixels: opacity, number
 * of colours, darkness and the difference between images. No stored image is compared, so new art
 * passes as long as it stays within these thresholds. Pixels flattens a canvas for the counting,
 * and Distance decides whether two icons differ at a pixel.
 */
using Brickfire.Tools.TextureGen.Icons;
using Brickfire.Tools.TextureGen.Imaging;
using Brickfire.Tools.TextureGen.Maps;

namespace Brickfire.Tools.Tests;

/// <summary>The icons and map pictures the game's catalogue asks for are painted, distinct and usable.</summary>
public class PictureCatalogueTests
{
    /// <summary>
    /// The names are written out instead of read from IconCatalogue, so an icon renamed or removed
    /// there fails its lookup rather than dropping out of the test.
    /// </summary>
    public static TheoryData<string> CatalogueIcons => new()
    {
        "knife", "machete", "axe", "katana", "pistol", "revolver", "heavy_pistol", "machine_pistol",
        "carbine", "assault_rifle", "battle_rifle", "heavy_rifle", "hunting_rifle", "marksman_rifle",
        "sniper_rifle", "anti_materiel_rifle", "bazooka", "rocket_launcher", "grenade_launcher", "triple_rocket",
        "helmet_cap", "helmet_combat", "helmet_steel", "vest_cloth", "vest_kevlar", "vest_plate",
        "gloves_leather", "gloves_tactical", "gloves_armored", "pants_cargo", "pants_padded", "pants_armored",
        "mode_death_match", "mode_team_match",
    };

    [Theory]
    [MemberData(nameof(CatalogueIcons))]
    public void Icon_is_painted_on_a_transparent_ground_with_an_outline(string name)
    {
        // FindIndex gives -1 for a missing name, which the assert catches before Paint would
        // receive it.
        var index = IconCatalogue.Icons.ToList().FindIndex(i => i.Name == name);
        Assert.True(index >= 0, $"{name} is not in the icon catalogue");
        var icon = IconCatalogue.Paint(index);

        var pixels = Pixels(icon).ToList();
        Assert.Equal(0, icon[0, 0].A);
        // Between 8% and 90% of the pixels must be fully opaque, which rejects both a nearly empty
        // icon and one that fills its square. Partly transparent edge pixels do not count.
        Assert.InRange(pixels.Count(p => p.A == 255) / (float)pixels.Count, 0.08f, 0.9f);
        Assert.True(pixels.Where(p => p.A == 255).Distinct().Count() > 12, $"{name} is nearly flat");
        // The outline check asks for one nearly opaque dark pixel: (40, 40, 40) sums to 120 and
        // qualifies, (50, 50, 50) sums to 150 and does not.
        Assert.Contains(pixels, p => p.A > 200 && p.R + p.G + p.B < 150);
    }

    [Fact]
    public void Every_icon_looks_different_from_every_other()
    {
        var images = Enumerable.Range(0, IconCatalogue.Icons.Count).Select(IconCatalogue.Paint).ToList();
        // Starting j after i compares each pair once and no icon with itself.
        for (var i = 0; i < images.Count; i++)
        for (var j = i + 1; j < images.Count; j++)
        {
            // Zip pairs pixels by position and stops at the shorter sequence, so the count is
            // meaningful only for icons of equal size.
            var differing = Pixels(images[i]).Zip(Pixels(images[j])).Count(p => Distance(p.First, p.Second) > 90);
            Assert.True(differing > 150, $"{IconCatalogue.Icons[i].Name} and {IconCatalogue.Icons[j].Name} differ in only {differing} pixels");
        }
    }

    [Theory]
    [InlineData("blockarena")]
    [InlineData("oldtown")]
    [InlineData("twinbases")]
    public void Map_pictures_have_their_sizes_and_the_loading_picture_leaves_the_lower_fifth_calm(string map)
    {
        // The values are paint delegates, so only the two pictures asked for below are painted.
        // ToDictionary throws if two pictures share a name.
        var pictures = MapCatalogue.Pictures().ToDictionary(p => p.Name, p => p.Paint);
        var preview = pictures[$"map_{map}"]();
        var loading = pictures[$"loading_{map}"]();

        Assert.Equal((256, 144), (preview.Width, preview.Height));
        Assert.Equal((640, 360), (loading.Width, loading.Height));
        Assert.True(Pixels(preview).Distinct().Count() > 200, "the preview is nearly flat");
        Assert.True(Pixels(loading).Distinct().Count() > 500, "the loading picture is nearly flat");
        Assert.All(Pixels(preview).Concat(Pixels(loading)), p => Assert.Equal(255, p.A));
        // At a height of 360 these are rows 288 to 359.
        var band = Enumerable.Range(loading.Height * 4 / 5, loading.Height / 5)
            .SelectMany(y => Enumerable.Range(0, loading.Width).Select(x => loading[x, y])).ToList();
        // The brightest and darkest pixels of the band may differ by at most 23 in the sum of
        // three channels, which is under 8 per channel for greys.
        Assert.True(band.Max(p => p.R + p.G + p.B) - band.Min(p => p.R + p.G + p.B) < 24, "the progress-bar band is busy");
    }

    [Fact]
    public void Map_pictures_are_repeatable()
    {
        // Running one delegate twice exposes unseeded randomness or state carried over between
        // paintings.
        var (_, paint) = MapCatalogue.Pictures().First();
        Assert.Equal(paint().ToRgbaBytes(), paint().ToRgbaBytes());
    }

    [Fact]
    public void Picture_names_do_not_collide()
    {
        // Both catalogues go into one list, so an icon may not share its name with a map picture
        // either.
        var names = IconCatalogue.Icons.Select(i => i.Name).Concat(MapCatalogue.Pictures().Select(p => p.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // Colours weighted by their opacity, so a transparent pixel matches any other transparent one.
    private static int Distance(Rgba a, Rgba b) =>
        Math.Abs(a.R * a.A - b.R * b.A) / 255 + Math.Abs(a.G * a.A - b.G * b.A) / 255 + Math.Abs(a.B * a.A - b.B * b.A) / 255 + Math.Abs(a.A - b.A);

    /// <summary>
    /// Runs row by row and lazily, so each enumeration reads the canvas again.
    /// </summary>
    private static IEnumerable<Rgba> Pixels(Canvas c)
    {
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
            yield return c[x, y];
    }
}
