namespace Brickfire.Engine.Physics;

public enum ColliderKind
{
    Box,
    Sphere,
    /// <summary>Upright capsule: Height is the total length including both caps.</summary>
    Capsule,
    /// <summary>The map's blocks, as merged boxes.</summary>
    VoxelMap,
}
