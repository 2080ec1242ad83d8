/*
 * Checks the quads built for the faces of a box: winding, normals, image placement and which faces
 * are drawn. BoxGeometry.Face takes a box, a face number, a world matrix and the atlas size, and
 * returns corners in Raylib space, where z is mirrored, but a normal in engine space. The tests
 * therefore convert one or the other before comparing them.
 */
using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window;

namespace Brickfire.Engine.Window.Tests;

public class BoxGeometryTests
{
    /// <summary>
    /// Centred on the origin with sides of 1, so each face lies 0.5 from the centre. The region
    /// covers pixels 16 to 32 across and 32 to 48 down.
    /// </summary>
    private static readonly Box UnitBox = Box.Textured(Vector3.Zero, Vector3.One, BoxFaces.All(new TextureRegion(16, 32, 16, 16)));
    private static readonly Vector2 AtlasSize = new(256, 256);

    /// <summary>
    /// The negative scale matters most: it mirrors the box, which would turn every triangle inside
    /// out unless the corner order is corrected for it.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Poses => new()
    {
        { "identity", Matrix4x4.Identity },
        { "turned and moved", Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f) * Matrix4x4.CreateTranslation(3, -2, 5) },
        { "mirrored by a negative scale", Matrix4x4.CreateScale(-1, 1, 1) },
        { "stretched", Matrix4x4.CreateScale(2, 0.5f, 3) },
    };

    // Raylib keeps counter-clockwise triangles; after the z mirror every face must still wind that way from outside.
    [Theory]
    [MemberData(nameof(Poses))]
    public void Every_face_winds_counter_clockwise_seen_from_outside_in_raylib_space(string pose, Matrix4x4 world)
    {
        var centre = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.Zero, world));
        for (var f = 0; f < BoxGeometry.FaceCount; f++)
        {
            var q = BoxGeometry.Face(UnitBox, f, world, AtlasSize);
            var faceCentre = (q.C0 + q.C1 + q.C2 + q.C3) / 4f;
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise. A positive dot product with the line from box centre to face
            // centre means that side is the outside.
            var winding = Vector3.Cross(q.C1 - q.C0, q.C2 - q.C0);
            Assert.True(Vector3.Dot(winding, faceCentre - centre) > 0, $"{pose}: face {(BoxFace)f} is wound inwards");
            Assert.True(Vector3.Dot(RaylibSpace.ToRaylib(q.Normal), faceCentre - centre) > 0, $"{pose}: face {(BoxFace)f} normal points in");
        }
    }

    [Theory]
    [InlineData("straight out from the right face", 3f, 0.2f, -0.1f, new[] { BoxFace.Right })]
    [InlineData("off a corner", 2f, 2f, 2f, new[] { BoxFace.Right, BoxFace.Top, BoxFace.Front })]
    [InlineData("below and behind", 0f, -4f, -3f, new[] { BoxFace.Bottom, BoxFace.Back })]
    [InlineData("inside the box", 0.1f, 0f, 0f, new BoxFace[0])]
    public void An_eye_sees_the_fronts_of_exactly_the_faces_turned_to_it(string where, float x, float y, float z, BoxFace[] seen)
    {
        // The eye has to be mirrored too, because it is compared with corners that are already in
        // Raylib space.
        var eye = RaylibSpace.ToRaylib(new Vector3(x, y, z));
        var fronts = Enumerable.Range(0, BoxGeometry.FaceCount)
            .Where(f => BoxGeometry.Face(UnitBox, f, Matrix4x4.Identity, AtlasSize).IsFrontSeenFrom(eye))
            .Select(f => (BoxFace)f);
        // Both sides are sorted, so the order of faces in the test data does not matter. At (0,
        // -4, -3) only y and z pass the box's 0.5 limits, hence bottom and back.
        Assert.True(seen.Order().SequenceEqual(fronts.Order()), $"{where}: sees {string.Join(", ", fronts)}");
    }

    [Theory]
    [InlineData(BoxFace.Right, 1, 0, 0)]
    [InlineData(BoxFace.Left, -1, 0, 0)]
    [InlineData(BoxFace.Top, 0, 1, 0)]
    [InlineData(BoxFace.Bottom, 0, -1, 0)]
    [InlineData(BoxFace.Front, 0, 0, 1)]
    [InlineData(BoxFace.Back, 0, 0, -1)]
    public void Each_face_sits_on_its_own_side_of_the_box(BoxFace face, float x, float y, float z)
    {
        var q = BoxGeometry.Face(UnitBox, (int)face, Matrix4x4.Identity, AtlasSize);

        Assert.Equal(new Vector3(x, y, z), q.Normal);
        foreach (var corner in new[] { q.C0, q.C1, q.C2, q.C3 })
            Assert.Equal(0.5f, Vector3.Dot(FromRaylib(corner), q.Normal), 5);
    }

    // Pins how images lie on faces: the front (+z) shows its image upright with the image's left at +x,
    // which is the viewer's left for someone looking at the front; a side face keeps its top up.
    [Theory]
    [InlineData(BoxFace.Front, 0.5f, 0.5f, 0.5f)]
    [InlineData(BoxFace.Back, -0.5f, 0.5f, -0.5f)]
    [InlineData(BoxFace.Right, 0.5f, 0.5f, -0.5f)]
    [InlineData(BoxFace.Top, 0.5f, 0.5f, -0.5f)]
    public void The_image_top_left_lands_on_the_expected_corner(BoxFace face, float x, float y, float z)
    {
        var q = BoxGeometry.Face(UnitBox, (int)face, Matrix4x4.Identity, AtlasSize);

        // The expected texture coordinates lie 0.02 pixels inside the region: its left edge 16
        // becomes 16.02 and its top 32 becomes 32.02, each divided by the atlas size of 256.
        var topLeft = CornerWithUv(q, new Vector2(16.02f / 256f, 32.02f / 256f));
        Assert.Equal(new Vector3(x, y, z), FromRaylib(topLeft));
    }

    [Fact]
    public void A_mirrored_region_swaps_the_image_left_and_right()
    {
        var region = new TextureRegion(16, 32, 16, 16);
        var plain = BoxGeometry.Face(UnitBox with { Faces = BoxFaces.All(region) }, (int)BoxFace.Front, Matrix4x4.Identity, AtlasSize);
        var mirrored = BoxGeometry.Face(UnitBox with { Faces = BoxFaces.All(region.FlippedX) }, (int)BoxFace.Front, Matrix4x4.Identity, AtlasSize);

        var left = CornerWithUv(plain, new Vector2(16.02f / 256f, 32.02f / 256f));
        // The corner that had the left edge, 16.02, must now carry the right edge, 32 - 0.02 =
        // 31.98, while the vertical coordinate stays as it was.
        Assert.Equal(left, CornerWithUv(mirrored, new Vector2(31.98f / 256f, 32.02f / 256f)));
    }

    [Fact]
    public void Hidden_faces_and_the_edges_of_a_flat_box_are_not_drawn()
    {
        var wall = UnitBox with { HiddenFaces = BoxFaceMask.Top | BoxFaceMask.Left };
        // With a height of 0 the four side faces have no area, so only top and bottom remain
        // although no face is hidden.
        var sheet = UnitBox with { Size = new Vector3(4, 0, 4) };

        var wallDrawn = Enumerable.Range(0, BoxGeometry.FaceCount).Where(f => BoxGeometry.IsDrawn(wall, f)).Select(f => (BoxFace)f);
        var sheetDrawn = Enumerable.Range(0, BoxGeometry.FaceCount).Where(f => BoxGeometry.IsDrawn(sheet, f)).Select(f => (BoxFace)f);

        Assert.Equal(new[] { BoxFace.Right, BoxFace.Bottom, BoxFace.Front, BoxFace.Back }, wallDrawn);
        Assert.Equal(new[] { BoxFace.Top, BoxFace.Bottom }, sheetDrawn);
    }

    /// <summary>
    /// Mirroring z is its own inverse, so the same flip leads back to engine space.
    /// </summary>
    private static Vector3 FromRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    private static Vector3 CornerWithUv(FaceQuad q, Vector2 uv)
    {
        var corners = new[] { (q.C0, q.Uv0), (q.C1, q.Uv1), (q.C2, q.Uv2), (q.C3, q.Uv3) };
        // Neighbouring corners are 16 / 256 = 0.0625 apart, far more than the tolerance. Single
        // throws if no corner or more than one matches, so a wrong image layout fails here.
        return corners.Single(c => Vector2.Distance(c.Item2, uv) < 1e-4f).Item1;
    }
}
