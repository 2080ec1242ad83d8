/*
 * Checks how faces are sorted by direction and how the ones turned to the eye are counted or
 * skipped. FaceGroup.Of gives a direction number, Key gives the sort value within that direction,
 * and FrontCount reads the sorted keys to say how long the visible tail is. CanFace answers the
 * coarser question for a whole box. The group Any takes slanted faces and never hides them.
 */
using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

public class FaceGroupTests
{
    /// <summary>
    /// The order is the contract: the index of a normal here is the group number expected from Of,
    /// so -x is 0 and +z is 5.
    /// </summary>
    private static readonly Vector3[] CubeNormals =
    {
        -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ,
    };

    [Fact]
    public void Each_cube_direction_has_its_own_group_and_slanted_faces_share_the_last()
    {
        var groups = CubeNormals.Select(FaceGroup.Of).ToList();
        Assert.Equal(Enumerable.Range(0, 6), groups);
        Assert.Equal(FaceGroup.Any, FaceGroup.Of(Vector3.Normalize(new Vector3(1, 0, 1))));
    }

    public static IEnumerable<object[]> Eyes() => new[]
    {
        new object[] { new Vector3(5.5f, 3.2f, -7f) },
        new object[] { new Vector3(-40f, 60f, 12.5f) },
        new object[] { new Vector3(100f, -5f, 100f) },
        new object[] { new Vector3(8f, 8f, 8f) }, // exactly on some planes: edge-on faces are not drawn
    };

    // The tail of key-sorted faces must be exactly the faces whose front side the eye is on.
    [Theory]
    [MemberData(nameof(Eyes))]
    public void The_front_count_is_the_number_of_faces_turned_to_the_eye(Vector3 eye)
    {
        var random = new Random(7);
        foreach (var normal in CubeNormals)
        {
            var group = FaceGroup.Of(normal);
            var points = Enumerable.Range(0, 200)
                .Select(_ => new Vector3(random.Next(-20, 21), random.Next(-20, 21), random.Next(-20, 21)))
                .ToList();
            // Keys must run from high to low before FrontCount. For +x the facing points have p.x
            // below eye.x, so they end up in the tail only if the key rises with x; for -x it must
            // fall.
            var keys = points.Select(p => FaceGroup.Key(group, p)).OrderDescending().ToArray();
            var facing = points.Count(p => Vector3.Dot(normal, eye - p) > 0);
            Assert.Equal(facing, FaceGroup.FrontCount(group, keys, eye));
        }
    }

    [Fact]
    public void Faces_of_no_single_direction_are_all_drawn()
    {
        var keys = new[] { 0f, 0f, 0f };
        Assert.Equal(3, FaceGroup.FrontCount(FaceGroup.Any, keys, new Vector3(-1000, -1000, -1000)));
    }

    // A box's faces of one direction can face the eye only from the open side of the box's far plane.
    [Theory]
    [InlineData(0, -1f, true)]
    [InlineData(0, 4f, true)]
    [InlineData(0, 5f, false)]
    [InlineData(1, 1.01f, true)]
    [InlineData(1, 1.5f, true)]
    [InlineData(1, 1f, false)]
    [InlineData(3, 1.5f, true)]
    [InlineData(2, 6f, false)]
    public void A_group_in_a_box_can_face_the_eye_only_past_the_box_side(int group, float coordinate, bool expected)
    {
        var bounds = new MapBox(new Vector3(1, 1, 1), new Vector3(5, 5, 5));
        var eye = new Vector3(3, 3, 3);
        // Two groups share an axis, so group / 2 picks it: 2 and 3 both give 1, which is y. With
        // the box from 1 to 5, group 0 (-x) needs eye.x below 5 and group 1 (+x) needs it above 1.
        eye = (group / 2) switch
        {
            0 => eye with { X = coordinate },
            1 => eye with { Y = coordinate },
            _ => eye with { Z = coordinate },
        };
        Assert.Equal(expected, FaceGroup.CanFace(group, eye, bounds));
        Assert.True(FaceGroup.CanFace(FaceGroup.Any, new Vector3(-99, -99, -99), bounds));
    }
}
