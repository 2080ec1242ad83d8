using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// Faces grouped by the way they point. Within a group, each face gets a key (how far its plane
/// lies along the group's direction); sorted by descending key, the faces turned towards an eye
/// are the tail, nearest first, so a renderer can skip the faces seen from behind without looking
/// at them one by one and still draw front to back. Under software GL every vertex costs, even
/// those of triangles the card would cull.
/// </summary>
internal static class FaceGroup
{
    /// <summary>Left, right, down, up, back, front, and any other way (plants, seen from both sides).</summary>
    public const int Count = 7;

    /// <summary>The group that holds faces of every direction; all of it is always drawn.</summary>
    public const int Any = 6;

    public static int Of(Vector3 normal) => normal switch
    {
        { X: < -0.99f } => 0,
        { X: > 0.99f } => 1,
        { Y: < -0.99f } => 2,
        { Y: > 0.99f } => 3,
        { Z: < -0.99f } => 4,
        { Z: > 0.99f } => 5,
        _ => Any,
    };

    /// <summary>The sort key of a face of the group through the point: the eye sees the face when its own key is larger.</summary>
    public static float Key(int group, Vector3 onFace) => group == Any ? 0f : Sign(group) * Axis(group, onFace);

    /// <summary>How many faces of the group, sorted by descending key, have the eye in front of their plane: the last ones.</summary>
    public static int FrontCount(int group, ReadOnlySpan<float> sortedKeys, Vector3 eye)
    {
        if (group == Any) return sortedKeys.Length;
        var eyeKey = Sign(group) * Axis(group, eye);
        int low = 0, high = sortedKeys.Length;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (sortedKeys[mid] >= eyeKey) low = mid + 1;
            else high = mid;
        }
        return sortedKeys.Length - low;
    }

    /// <summary>Whether any face of the group inside the bounds can turn towards the eye.</summary>
    public static bool CanFace(int group, Vector3 eye, MapBox bounds) =>
        group == Any || Sign(group) * Axis(group, eye) > MathF.Min(Key(group, bounds.Min), Key(group, bounds.Max));

    private static float Sign(int group) => group % 2 == 0 ? -1f : 1f;

    private static float Axis(int group, Vector3 v) => (group / 2) switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
