using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>A solid run of blocks: cells from Min (inclusive) to Max (exclusive).</summary>
public readonly record struct VoxelBox(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public Vector3 Min => new(MinX, MinY, MinZ);
    public Vector3 Max => new(MaxX, MaxY, MaxZ);
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public int Volume => (MaxX - MinX) * (MaxY - MinY) * (MaxZ - MinZ);
}
