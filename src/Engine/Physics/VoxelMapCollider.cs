using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Physics;

/// <summary>The map's blocks as one static collider; the grid's block (x, y, z) spans [x, x+1] x [y, y+1] x [z, z+1] in the world.</summary>
public sealed class VoxelMapCollider : Collider
{
    private VoxelGrid? _grid;

    /// <summary>Setting a grid (re)builds the merged boxes; without one the collider holds nothing.</summary>
    public VoxelGrid? Grid
    {
        get => _grid;
        set
        {
            _grid = value;
            Reshape();
        }
    }

    /// <summary>Rebuilds the merged boxes after blocks changed.</summary>
    public void Rebuild() => Handle?.RebuildVoxels();

    private protected override PhysicsCollider CreateHandle(PhysicsWorld world, PhysicsBody? body) =>
        world.Add(new SceneCollider(world, ColliderKind.VoxelMap, null, this), Vector3.Zero, Quaternion.Identity, default, 0, 0,
            _grid ?? new VoxelGrid(1, 1, 1));

    // The map stays where the grid says, whatever its object does.
    internal override void PushPose() { }
}
