/*
 * Walks the skin, tile and block tables and checks the rules that tie their entries together, such
 * as faces that share no pixel and names that are unique. Two further tests run code instead of
 * reading tables: one paints the atlas twice, the other mixes a sound past the end of a loop.
 */
using Brickfire.Tools.SoundGen.Synthesis;
using Brickfire.Tools.TextureGen.Blocks;
using Brickfire.Tools.TextureGen.Skins;

namespace Brickfire.Tools.Tests;

/// <summary>Faults in the generators' tables that would only show up as broken art in the game.</summary>
public class ContentLayoutTests
{
    [Fact]
    public void Skin_faces_fit_the_image_and_never_overlap()
    {
        // One cell per pixel, null until a face claims it. Storing the face's name lets a failure
        // name both parties.
        var owner = new string?[SkinLayout.ImageSize, SkinLayout.ImageSize];
        foreach (var box in SkinLayout.Boxes)
        foreach (var face in box.Faces)
        {
            // Checked before the pixel loop, where a face outside the image would index past the
            // owner array. The upper bound is inclusive: in a 64-pixel image a face 8 wide may
            // start at 56.
            Assert.InRange(face.X, 0, SkinLayout.ImageSize - face.Width);
            Assert.InRange(face.Y, 0, SkinLayout.ImageSize - face.Height);
            for (var y = face.Y; y < face.Y + face.Height; y++)
            for (var x = face.X; x < face.X + face.Width; x++)
            {
                Assert.True(owner[x, y] == null, $"{box.Name}.{face.Face} overlaps {owner[x, y]} at {x},{y}");
                owner[x, y] = $"{box.Name}.{face.Face}";
            }
        }
    }

    [Fact]
    public void Face_sizes_follow_the_box_sizes()
    {
        foreach (var box in SkinLayout.Boxes)
        {
            // A box 8 wide, 12 high and 4 deep needs a front of 8 by 12, a right side of 4 by 12
            // and a top of 8 by 4.
            Assert.Equal((box.Width, box.Height), (box.Face("front").Width, box.Face("front").Height));
            Assert.Equal((box.Depth, box.Height), (box.Face("right").Width, box.Face("right").Height));
            Assert.Equal((box.Width, box.Depth), (box.Face("top").Width, box.Face("top").Height));
        }
    }

    [Fact]
    public void Every_block_names_existing_tiles_and_the_atlas_has_room()
    {
        Assert.True(TileCatalogue.Tiles.Count <= BlockAtlasWriter.Columns * BlockAtlasWriter.Columns);
        Assert.Equal(TileCatalogue.Tiles.Count, TileCatalogue.Tiles.Select(t => t.Name).Distinct().Count());
        Assert.Equal(BlockCatalogue.Blocks.Count, BlockCatalogue.Blocks.Select(b => b.Name).Distinct().Count());
        foreach (var block in BlockCatalogue.Blocks)
        {
            // The returned indexes are dropped, so these three calls can fail the test only by
            // throwing.
            TileCatalogue.IndexOf(block.Top);
            TileCatalogue.IndexOf(block.Side);
            TileCatalogue.IndexOf(block.Bottom);
            Assert.Contains(block.Type, new[] { "SOLID", "WATER", "PLANT", "LEAF" });
        }
    }

    [Fact]
    public void Atlas_painting_is_repeatable() =>
        Assert.Equal(BlockAtlasWriter.PaintAtlas().ToRgbaBytes(), BlockAtlasWriter.PaintAtlas().ToRgbaBytes());

    [Fact]
    public void Wrapped_mix_carries_the_overflow_to_the_start_of_a_loop()
    {
        // Times are in seconds, so dividing by the rate gives a loop of four samples and, below, a
        // start at sample 2. The note's 1 and 2 fill indexes 2 and 3, and its 3 wraps to index 0.
        var loop = Sound.Silence(4f / Sound.EffectsRate);
        var note = new Sound([1f, 2f, 3f], Sound.EffectsRate);

        loop.MixWrapped(note, 2f / Sound.EffectsRate);

        Assert.Equal(new[] { 3f, 0f, 1f, 2f }, loop.Samples);
    }
}
