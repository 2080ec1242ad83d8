using System.Numerics;

namespace Brickfire.Engine.Window;

/// <summary>
/// One face of a box ready to draw: four corners in Raylib space, wound counter-clockwise as seen
/// from outside (the side Raylib keeps when it culls back faces), each with its texture coordinate;
/// the outward normal in engine space for lighting.
/// </summary>
internal readonly record struct FaceQuad(
    Vector3 C0, Vector3 C1, Vector3 C2, Vector3 C3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Vector3 Normal)
{
    /// <summary>Whether a camera at the point (in Raylib space) sees the face's front, the test by which GL culls back faces.</summary>
    public bool IsFrontSeenFrom(Vector3 eye) => Vector3.Dot(Vector3.Cross(C1 - C0, C2 - C0), eye - C0) > 0f;
}
