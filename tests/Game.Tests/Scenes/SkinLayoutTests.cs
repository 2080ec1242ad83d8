/*
 * Feeds small layout texts to the skin layout parser and checks the scaled box, the texture
 * regions and the field named in an error. Layout builds a one-box text whose front face
 * directions can be changed and whose back face can be left out, so a test breaks just one thing.
 * The last test reads the shipped layout instead and looks for the texture of each skin.
 */
using Brickfire.Engine.Content;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Skins;

namespace Brickfire.Game.Tests.Scenes;

public class SkinLayoutTests
{
    // One 8 x 32 x 4 texel block: the character is exactly one box tall.
    private const string BackFace = """, "back": { "x": 16, "y": 4, "w": 8, "h": 32, "u": "+x", "v": "-y" }""";

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double braces are filled in.
    /// The back face text starts with its own comma, so leaving it out still gives valid JSON.
    /// </summary>
    private static string Layout(string frontU = "-x", string frontV = "-y", bool withBack = true) => $$"""
        {
          "imageSize": 64,
          "skins": ["soldier"],
          "boxes": [{
            "name": "body", "size": [8, 32, 4], "centre": [0, 16, 0], "pivot": [0, 0, 0],
            "faces": {
              "top":    { "x": 0,  "y": 0, "w": 8, "h": 4,  "u": "-x", "v": "+z" },
              "bottom": { "x": 8,  "y": 0, "w": 8, "h": 4,  "u": "-x", "v": "+z" },
              "right":  { "x": 0,  "y": 4, "w": 4, "h": 32, "u": "+z", "v": "-y" },
              "front":  { "x": 4,  "y": 4, "w": 8, "h": 32, "u": "{{frontU}}", "v": "{{frontV}}" },
              "left":   { "x": 12, "y": 4, "w": 4, "h": 32, "u": "-z", "v": "-y" }{{(withBack ? BackFace : "")}}
            }
          }]
        }
        """;

    [Fact]
    public void Parts_are_scaled_to_the_character_height_about_their_pivots()
    {
        var part = Assert.Single(SkinLayout.Parse(Layout()).Parts);

        // The box is 32 texels tall with its pivot at 0 and its centre at 16, so scaling puts the
        // centre at half the character's height.
        Assert.Equal(SkinLayout.CharacterHeight, part.Box.Size.Y, 4);
        Assert.Equal(SkinLayout.CharacterHeight / 2, part.Box.Centre.Y, 4);
        // The texture region stays in image texels and is not scaled with the box.
        Assert.Equal(new TextureRegion(4, 4, 8, 32), part.Box.Faces!.Front);
    }

    /// <summary>
    /// A mirrored face starts at its far edge and has a negative extent. The front face has x 4 and
    /// width 8, so flipping u gives 12 and -8; y 4 and height 32 flip to 36 and -32.
    /// </summary>
    [Theory]
    [InlineData("+x", "-y", 12, 4, -8, 32)]
    [InlineData("-x", "+y", 4, 36, 8, -32)]
    public void A_face_laid_the_other_way_along_an_axis_is_mirrored(string u, string v, float x, float y, float w, float h)
    {
        var part = Assert.Single(SkinLayout.Parse(Layout(u, v)).Parts);

        Assert.Equal(new TextureRegion(x, y, w, h), part.Box.Faces!.Front);
    }

    /// <summary>
    /// The first row names a real axis that does not run along the front face's u; the second is
    /// not an axis at all.
    /// </summary>
    [Theory]
    [InlineData("+y", "-y", "boxes.body.faces.front.u")]
    [InlineData("-x", "up", "boxes.body.faces.front.v")]
    public void A_face_turned_across_its_axes_is_a_content_error_naming_the_field(string u, string v, string field)
    {
        var error = Assert.Throws<ContentException>(() => SkinLayout.Parse(Layout(u, v)));

        Assert.Equal(SkinLayout.LayoutFile, error.File);
        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_box_missing_a_face_is_a_content_error()
    {
        var error = Assert.Throws<ContentException>(() => SkinLayout.Parse(Layout(withBack: false)));

        // The error names the whole set of faces, not the one that is missing.
        Assert.Equal("boxes.body.faces", error.Field);
    }

    [Fact]
    public void The_shipped_layout_gives_every_skin_a_full_body()
    {
        var layout = SkinLayout.Load();

        Assert.NotEmpty(layout.Skins);
        // The comparison is by order too, so moving a part in the layout fails here.
        Assert.Equal(new[] { "head", "torso", "rightArm", "leftArm", "rightLeg", "leftLeg" }, layout.Parts.Select(p => p.Name));
        foreach (var skin in layout.Skins) Assert.True(ContentPaths.Exists(SkinLayout.SkinTexture(skin)), skin);
    }
}
