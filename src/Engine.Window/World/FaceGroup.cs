using System.Numerics;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Faces grouped by the way they point, so a whole group can be skipped when the eye is behind
/// its faces' planes: vertices are costly under software GL, and this skips about half of them.
/// </summary>
internal static class FaceGroup
{
    /// <summary>Left, right, down, up, back, front, and any other way (plants).</summary>
    public const int Count = 7;

    public static int Of(Vector3 normal) => normal switch
    {
        { X: < -0.99f } => 0,
        { X: > 0.99f } => 1,
        { Y: < -0.99f } => 2,
        { Y: > 0.99f } => 3,
        { Z: < -0.99f } => 4,
        { Z: > 0.99f } => 5,
        _ => 6,
    };

    /// <summary>Whether any face of the group inside the bounds can turn towards the eye.</summary>
    public static bool CanFace(int group, Vector3 eye, Engine.World.MapBox bounds) => group switch
    {
        0 => eye.X < bounds.Max.X,
        1 => eye.X > bounds.Min.X,
        2 => eye.Y < bounds.Max.Y,
        3 => eye.Y > bounds.Min.Y,
        4 => eye.Z < bounds.Max.Z,
        5 => eye.Z > bounds.Min.Z,
        _ => true,
    };
}
