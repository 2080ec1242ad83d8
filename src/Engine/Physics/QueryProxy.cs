using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brickfire.Engine.Physics;

/// <summary>
/// A collider shape's stand-in in the world's query tree, which holds every shape but the map's
/// boxes; the map answers its own queries from the grid, so rays and movers never wade through them.
/// </summary>
internal sealed class QueryProxy(ColliderShape shape) : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    public ColliderShape Shape { get; } = shape;

    public int NodePtr { get; set; }

    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;

    public JVector Velocity => Shape.Velocity;

    public JBoundingBox WorldBoundingBox => Shape.WorldBoundingBox;

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        ((IRayCastable)Shape).RayCast(origin, direction, out normal, out lambda);

    public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector sweep,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda) where T : ISupportMappable =>
        ((ISweepTestable)Shape).Sweep(support, orientation, position, sweep, out pointA, out pointB, out normal, out lambda);
}
