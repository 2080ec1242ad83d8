using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// One of the six faces of a block cell: its outward normal N, and the image's right (U) and
/// down (V) axes as seen from outside (sides upright, top and bottom with the image's bottom
/// towards +z), the same layout the box models use.
/// </summary>
internal readonly record struct BlockFace(Vector3 N, Vector3 U, Vector3 V, FaceTile Tile)
{
    public static readonly BlockFace[] All =
    {
        new(-Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY, FaceTile.Side),
        new(Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY, FaceTile.Side),
        new(-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY, FaceTile.Side),
        new(Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, FaceTile.Side),
        new(-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, FaceTile.Bottom),
        new(Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, FaceTile.Top),
    };

    public int Dx => (int)N.X;
    public int Dy => (int)N.Y;
    public int Dz => (int)N.Z;

    /// <summary>Image corner (s, t) of the face of the cell whose centre is given; s runs left to right, t top to bottom.</summary>
    public Vector3 Corner(Vector3 centre, int s, int t) => centre + N * 0.5f + U * (s - 0.5f) + V * (t - 0.5f);
}
