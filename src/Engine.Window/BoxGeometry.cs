using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Window;

/// <summary>
/// Turns a box of a model into the six quads to draw. Pure maths, so the face layout and the winding
/// after the mirror into Raylib space are pinned by tests.
/// </summary>
internal static class BoxGeometry
{
    // Per face: outward normal, the image's right (u) and down (v) axes in the box's frame.
    private static readonly (BoxFace Face, Vector3 N, Vector3 U, Vector3 V)[] Layout =
    {
        (BoxFace.Right, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (BoxFace.Left, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (BoxFace.Top, Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ),
        (BoxFace.Bottom, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ),
        (BoxFace.Front, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        (BoxFace.Back, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
    };

    /// <summary>Keeps point sampling inside a region so neighbouring atlas tiles never bleed in.</summary>
    private const float TexelInset = 0.02f;

    public static int FaceCount => Layout.Length;

    /// <summary>Whether a face is to be drawn: not hidden, and not without area (a flat box's edges).</summary>
    public static bool IsDrawn(Box box, int faceIndex)
    {
        var (face, _, u, v) = Layout[faceIndex];
        return box.Shows(face) && MathF.Abs(Vector3.Dot(box.Size, u)) > 1e-6f && MathF.Abs(Vector3.Dot(box.Size, v)) > 1e-6f;
    }

    /// <param name="localToWorld">the model object's world matrix (System.Numerics row-vector convention)</param>
    /// <param name="textureSize">texture size in texels; ignored for a box without faces</param>
    public static FaceQuad Face(Box box, int faceIndex, Matrix4x4 localToWorld, Vector2 textureSize)
    {
        var (face, n, u, v) = Layout[faceIndex];
        var half = box.Size * 0.5f;
        Vector3 Corner(float s, float t) =>
            Vector3.Transform(box.Centre + (n * 0.5f + u * (s - 0.5f) + v * (t - 0.5f)) * box.Size, localToWorld);

        // Image corners: top left, bottom left, bottom right, top right.
        var centre = Vector3.Transform(box.Centre + n * half, localToWorld);
        var middle = Vector3.Transform(box.Centre, localToWorld);
        var outward = SafeNormalize(centre - middle, Vector3.TransformNormal(n, localToWorld));

        var (topLeft, bottomRight) = UvCorners(box.Faces?[face], textureSize);
        Vector2 uv0 = topLeft, uv1 = new(topLeft.X, bottomRight.Y), uv2 = bottomRight, uv3 = new(bottomRight.X, topLeft.Y);
        var r0 = RaylibSpace.ToRaylib(Corner(0, 0));
        var r1 = RaylibSpace.ToRaylib(Corner(0, 1));
        var r2 = RaylibSpace.ToRaylib(Corner(1, 1));
        var r3 = RaylibSpace.ToRaylib(Corner(1, 0));
        var facing = Vector3.Dot(Vector3.Cross(r1 - r0, r2 - r0), RaylibSpace.ToRaylib(outward));
        return facing >= 0
            ? new FaceQuad(r0, r1, r2, r3, uv0, uv1, uv2, uv3, outward)
            : new FaceQuad(r0, r3, r2, r1, uv0, uv3, uv2, uv1, outward);
    }

    private static (Vector2 TopLeft, Vector2 BottomRight) UvCorners(TextureRegion? region, Vector2 size)
    {
        if (region is not { } r || size.X <= 0 || size.Y <= 0) return (Vector2.Zero, Vector2.Zero);
        var insetX = MathF.Sign(r.Width) * TexelInset;
        var insetY = MathF.Sign(r.Height) * TexelInset;
        return (new Vector2((r.X + insetX) / size.X, (r.Y + insetY) / size.Y),
            new Vector2((r.X + r.Width - insetX) / size.X, (r.Y + r.Height - insetY) / size.Y));
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        if (v.LengthSquared() > 1e-12f) return Vector3.Normalize(v);
        return fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) : Vector3.UnitY;
    }
}
