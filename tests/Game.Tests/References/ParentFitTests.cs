/*
 * Checks how a picture is sized against its parent, starting with the ParentFit calculations on
 * bare numbers. The two components that size an Image and a RawImage are then run inside a loaded
 * scene, where activating the object is the step that precedes the check. The last test reads a
 * picture's size from the game's content by name.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework.References;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.References;

public class ParentFitTests : FrameworkFixture
{
    /// <summary>
    /// Columns are texture width and height, parent width and height, rotation, then the expected
    /// size. In the third row a square picture in a 300 x 100 parent must be 300 wide, so it also
    /// becomes 300 tall and overflows vertically.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 100, 0, 200, 100)]
    [InlineData(100, 200, 100, 100, 0, 100, 200)]
    [InlineData(100, 100, 300, 100, 0, 300, 300)]
    // Turned a quarter, the picture stands 100 wide and 200 tall on screen: it still covers.
    [InlineData(200, 100, 100, 100, 90, 200, 100)]
    public void CoverFillsTheParentAndOverflowsOneWay(float tw, float th, float pw, float ph, float rotation, float w, float h)
    {
        var size = ParentFit.Cover(tw / th, new Vector2(pw, ph), rotation);
        Assert.Equal(w, size.X, 3);
        Assert.Equal(h, size.Y, 3);
    }

    [Fact]
    public void HeightFitMatchesTheParentsHeight()
    {
        Assert.Equal(new Vector2(200, 100), ParentFit.HeightFit(2f, new Vector2(50, 100), 0));
    }

    [Fact]
    public void ComponentsSizeTheirPictureToTheParentOrLeaveItAlone()
    {
        Image covered = null!;
        RawImage raw = null!;
        Image orphan = null!;
        LoadScene(_ =>
        {
            var canvas = UiObjects.CreateCanvas("Canvas");
            var parent = UiObjects.CreateChild(canvas, "Frame", new Vector2(100, 100));
            covered = UiObjects.Create<Image>(parent, "Picture", new Vector2(10, 10));
            // Kept inactive while the component is added, so textureSize is already set when
            // activation below lets the component run.
            covered.GameObject.SetActive(false);
            covered.GameObject.AddComponent<ImageToParentSize>().textureSize = new Vector2(200, 100);
            raw = UiObjects.Create<RawImage>(parent, "Raw", new Vector2(10, 10));
            raw.GameObject.SetActive(false);
            // This one fits by height: 50 x 100 in a 100 x 100 parent stays 50 x 100, where
            // covering would give 100 x 200.
            raw.GameObject.AddComponent<RawImageToParentSize>().textureSize = new Vector2(50, 100);
            // Without a parent there is nothing to fit to, so the 7 x 7 size must survive
            // activation.
            orphan = new SceneObject("Loose").AddComponent<Image>();
            orphan.RectTransform.SizeDelta = new Vector2(7, 7);
            orphan.GameObject.SetActive(false);
            orphan.GameObject.AddComponent<ImageToParentSize>().textureSize = new Vector2(200, 100);
        });
        covered.GameObject.SetActive(true);
        raw.GameObject.SetActive(true);
        orphan.GameObject.SetActive(true);
        Assert.Equal(new Vector2(200, 100), covered.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(50, 100), UiObjects.RectOf(raw.GameObject).Rect.Size);
        Assert.Equal(new Vector2(7, 7), orphan.RectTransform.SizeDelta);
    }

    [Fact]
    public void TextureSizeIsReadFromTheShippedPicture()
    {
        Assert.Equal(new Vector2(256, 144), TextureSize.Of("icons/map_blockarena"));
        // An unknown name and a null name both give null instead of throwing.
        Assert.Null(TextureSize.Of("icons/no_such_picture"));
        Assert.Null(TextureSize.Of(null));
    }
}
