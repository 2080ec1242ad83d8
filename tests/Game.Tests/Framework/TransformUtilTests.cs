/*
 * Checks the direction arithmetic and the child removal of TransformUtil. The direction tests run
 * tables of input, angles in degrees and expected unit vector through AssertNear, which allows for
 * float rounding. The tables differ in one rule: GetDirectionAfterRotationXY stops the pitch at
 * the vertical, while RotateDirectionByX carries on past it. In both, a zero direction counts as
 * level along +z.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class TransformUtilTests : FrameworkFixture
{
    // The pitch comes from arccos of the horizontal length, which near 1 turns float rounding into ~3e-4.
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Sin30 is 0.5 and Cos30 about 0.866, the vertical and horizontal parts of a unit vector
    /// raised by 30 degrees.
    /// </summary>
    private static readonly float Sin30 = MathF.Sin(MathF.PI / 6), Cos30 = MathF.Cos(MathF.PI / 6);
    /// <summary>
    /// About 0.7071, each part of a unit vector halfway between two axes.
    /// </summary>
    private static readonly float Half = MathF.Sqrt(0.5f);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN in the result makes the distance NaN and the comparison false, so it fails instead
        // of slipping through.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Columns are direction, angleX (positive raises), angleY and expected result. For straight
    /// down raised by 30, the pitch goes from -90 to -60, giving height -0.866 and horizontal
    /// length 0.5, laid along +z because the input has no heading.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3> RotationXYCases => new()
    {
        // Horizontal aim raised past the vertical: the pitch stops at straight up.
        { Vector3.UnitZ, 100f, 0f, Vector3.UnitY },
        { Vector3.UnitX, 100f, 0f, Vector3.UnitY },
        { Vector3.UnitZ, -100f, 0f, -Vector3.UnitY },
        { Vector3.UnitZ, 30f, 0f, new(0, Sin30, Cos30) },
        { Vector3.UnitX, 30f, 0f, new(Cos30, Sin30, 0) },
        { -Vector3.UnitX, -30f, 0f, new(-Cos30, -Sin30, 0) },
        { new(0, Sin30, Cos30), -30f, 0f, Vector3.UnitZ },
        { new(0, -Sin30, Cos30), 0f, 0f, new(0, -Sin30, Cos30) },
        // A positive angleY turns clockwise seen from above: +z toward +x.
        { Vector3.UnitZ, 0f, 90f, Vector3.UnitX },
        { Vector3.UnitX, 0f, 90f, -Vector3.UnitZ },
        { -Vector3.UnitZ, 0f, 0f, -Vector3.UnitZ },
        { new(Half, 0, Half), 0f, -45f, Vector3.UnitZ },
        // Vertical and zero directions have no horizontal part to turn about.
        { Vector3.UnitY, 0f, 0f, Vector3.UnitY },
        { Vector3.UnitY, -90f, 0f, Vector3.UnitZ },
        { -Vector3.UnitY, 30f, 0f, new(0, -Cos30, Sin30) },
        { Vector3.Zero, 0f, 0f, Vector3.UnitZ },
        { Vector3.Zero, 30f, 90f, new(Cos30, Sin30, 0) },
        // Rounding can make a unit vector a little long; its pitch is still 0.
        { new(1.0000001f, 0, 0), 0f, 0f, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(RotationXYCases))]
    public void GetDirectionAfterRotationXY(Vector3 direction, float angleX, float angleY, Vector3 expected)
    {
        AssertNear(expected, TransformUtil.GetDirectionAfterRotationXY(direction, angleX, angleY));
        // Without a turn the pitch-only method must agree, so these rows test both methods.
        if (angleY == 0f) AssertNear(expected, TransformUtil.GetDirectionAfterRotationX(direction, angleX));
    }

    /// <summary>
    /// Results have length 1 whatever the input's length, as the row with length 5 shows. Level +z
    /// raised by 120 gives height sin 120 = 0.866 and z = cos 120 = -0.5, so it points backward.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> RotateByXCases => new()
    {
        { Vector3.UnitZ, 30f, new(0, Sin30, Cos30) },
        { Vector3.UnitZ, -30f, new(0, -Sin30, Cos30) },
        { Vector3.UnitX, 45f, new(Half, Half, 0) },
        { new(0, 0, 5), 90f, Vector3.UnitY },
        // Not clamped: raising past the vertical tips over backward.
        { Vector3.UnitZ, 120f, new(0, Cos30, -Sin30) },
        { Vector3.UnitY, 30f, new(0, Cos30, -Sin30) },
        { -Vector3.UnitY, 90f, Vector3.UnitZ },
        { Vector3.Zero, 30f, new(0, Sin30, Cos30) },
    };

    [Theory]
    [MemberData(nameof(RotateByXCases))]
    public void RotateDirectionByX(Vector3 direction, float xAngle, Vector3 expected)
    {
        AssertNear(expected, TransformUtil.RotateDirectionByX(direction, xAngle));
    }

    [Fact]
    public void DeleteAllChildRemovesTheChildrenAndTheirChildrenButNotTheNode()
    {
        SceneObject node = null!, keep = null!;
        var children = new List<SceneObject>();
        LoadScene(_ =>
        {
            node = new SceneObject("List");
            children.Add(Child(node, "Row 1"));
            children.Add(Child(node, "Row 2"));
            // Hangs below Row 2, which is children[1] only because the rows were added in this
            // order; it shows that deeper levels go too.
            children.Add(Child(children[1], "Row 2 text"));
            keep = new SceneObject("Elsewhere");
        });

        TransformUtil.DeleteAllChild(node.Transform);

        Assert.True(node != null);
        Assert.True(keep != null);
        Assert.All(children, c => Assert.True(c == null));
        // No frame is stepped after the call, so the children must be detached at once, not at the
        // end of a frame.
        Assert.Equal(0, node.Transform.ChildCount);
    }
}
