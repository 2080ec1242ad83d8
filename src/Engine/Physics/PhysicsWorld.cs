using System.Numerics;
using Brickfire.Engine.World;
using Jitter2.Dynamics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// One scene's physics: colliders, rigid bodies, joints, character movers, queries, and the trigger
/// and contact notices of each step. The frame loop steps it after the fixed-step hooks.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    public const int AllLayers = ~0;
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    // Jitter wants steps of at most 1/60 s; a 0.02 s fixed step becomes two.
    private const float MaxSubstep = 1f / 60f;

    private readonly Jitter2.World _world = new();
    private readonly List<PhysicsCollider> _colliders = new();
    private readonly List<PhysicsCollider> _voxelMaps = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<CharacterMover> _movers = new();
    private readonly List<IPhysicsSync> _syncs = new();

    public PhysicsWorld() : this(new LayerCollisionMatrix())
    {
    }

    /// <summary>A world that shares a layer matrix (the scenes all share the game's).</summary>
    public PhysicsWorld(LayerCollisionMatrix layerMatrix)
    {
        LayerMatrix = layerMatrix;
        _world.BroadPhaseFilter = new CollisionFilter(LayerMatrix, _joinedBodies);
        _world.SubstepCount = 1;
        Gravity = DefaultGravity;
        InitialiseQueries();
    }

    /// <summary>The scene's world, made on first use with the game's layer matrix and gravity.</summary>
    public static PhysicsWorld Of(Scene scene) =>
        scene.GetSystem(() => new PhysicsWorld(Physics.LayerMatrix) { Gravity = Physics.DefaultGravity });

    public LayerCollisionMatrix LayerMatrix { get; }

    /// <summary>The scene objects' side of this world, made when the first collider component joins.</summary>
    internal PhysicsSceneBinding? Binding { get; set; }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToV();
        set => _world.Gravity = value.ToJ();
    }

    public IReadOnlyList<PhysicsCollider> Colliders => _colliders;
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;
    public bool IsDisposed { get; private set; }

    internal Jitter2.World Jitter => _world;

    public PhysicsBody CreateBody(Vector3 position, Quaternion rotation, float mass = 1f)
    {
        var rb = _world.CreateRigidBody();
        rb.Position = position.ToJ();
        rb.Orientation = Quaternion.Normalize(rotation).ToJ();
        // Flights of projectiles must not slow down by themselves; spins fade a little.
        rb.Damping = (0f, 0.002f);
        var body = new PhysicsBody(this, rb) { Mass = mass };
        rb.Tag = body;
        rb.BeginCollide += OnBeginCollide;
        _bodies.Add(body);
        return body;
    }

    /// <summary>
    /// Adds a box. Without a body, position and rotation are its pose in the world; with one, its
    /// pose relative to the body. The same holds for the other shapes.
    /// </summary>
    public PhysicsCollider AddBox(Vector3 size, Vector3 position, Quaternion rotation, PhysicsBody? body = null) =>
        Add(new PhysicsCollider(this, ColliderKind.Box, body), position, rotation, size, 0, 0, null);

    public PhysicsCollider AddSphere(float radius, Vector3 position, PhysicsBody? body = null) =>
        Add(new PhysicsCollider(this, ColliderKind.Sphere, body), position, Quaternion.Identity, default, radius, 0, null);

    /// <summary>An upright capsule (along the frame's y); height includes both caps.</summary>
    public PhysicsCollider AddCapsule(float radius, float height, Vector3 position, Quaternion rotation, PhysicsBody? body = null) =>
        Add(new PhysicsCollider(this, ColliderKind.Capsule, body), position, rotation, default, radius, MathF.Max(height, 2 * radius), null);

    /// <summary>The map's blocks as merged static boxes; block (x, y, z) spans [x, x+1] x [y, y+1] x [z, z+1].</summary>
    public PhysicsCollider AddVoxelMap(VoxelGrid grid) =>
        Add(new PhysicsCollider(this, ColliderKind.VoxelMap, null), Vector3.Zero, Quaternion.Identity, default, 0, 0, grid);

    /// <summary>Adds a collider made by a caller that keeps its own layer and tag (a scene object's).</summary>
    internal T Add<T>(T collider, Vector3 position, Quaternion rotation, Vector3 size, float radius, float height, VoxelGrid? grid)
        where T : PhysicsCollider
    {
        if (collider.Kind == ColliderKind.VoxelMap && grid is null) throw new ArgumentNullException(nameof(grid));
        if (collider.Body is { } body)
        {
            if (body.World != this || body.IsRemoved) throw new ArgumentException("the body is not in this world", nameof(collider));
            collider.JitterBody = body.JitterBody;
            body.Attach(collider);
            collider.Initialise(position, rotation, size, radius, height, grid);
        }
        else
        {
            var rb = _world.CreateRigidBody();
            rb.MotionType = MotionType.Static;
            rb.Tag = collider;
            rb.Position = position.ToJ();
            rb.Orientation = Quaternion.Normalize(rotation).ToJ();
            collider.JitterBody = rb;
            collider.Initialise(Vector3.Zero, Quaternion.Identity, size, radius, height, grid);
        }
        _colliders.Add(collider);
        if (collider.Kind == ColliderKind.VoxelMap) _voxelMaps.Add(collider);
        return collider;
    }

    public void Remove(PhysicsCollider collider)
    {
        if (collider.IsRemoved || collider.World != this) return;
        collider.IsRemoved = true;
        if (IsDisposed) return;
        if (collider.IsCharacter) _movers.RemoveAll(m => m.Collider == collider);
        collider.ClearShapes();
        if (collider.Body is { } body) body.Detach(collider);
        else _world.Remove(collider.JitterBody);
        _colliders.Remove(collider);
        _voxelMaps.Remove(collider);
    }

    /// <summary>Removes a body with its colliders and joints.</summary>
    public void Remove(PhysicsBody body)
    {
        if (body.IsRemoved || body.World != this) return;
        foreach (var c in body.Colliders.ToArray()) Remove(c);
        body.IsRemoved = true;
        if (IsDisposed) return;
        body.JitterBody.BeginCollide -= OnBeginCollide;
        _joinedBodies.RemoveWhere(p => p.Item1 == body.JitterBody || p.Item2 == body.JitterBody);
        _world.Remove(body.JitterBody);
        _bodies.Remove(body);
    }

    internal void AddSync(IPhysicsSync sync) => _syncs.Add(sync);

    /// <summary>
    /// Advances the simulation by dt seconds, then raises the contact notices and the trigger
    /// enter and exit notices of this step.
    /// </summary>
    public void Step(float dt)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(PhysicsWorld));
        if (!(dt > 0) || !float.IsFinite(dt)) return;
        foreach (var s in _syncs.ToArray()) s.BeforeStep();
        foreach (var b in _bodies) b.ApplyPendingForces(dt);
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxSubstep - 1e-3f));
        for (var i = 0; i < steps; i++) _world.Step(dt / steps, false);
        RefreshQueryTree();
        foreach (var s in _syncs.ToArray()) s.AfterStep();
        DispatchContacts();
        UpdateTriggers();
    }

    void IFixedStepSystem.FixedStep(float deltaTime) => Step(deltaTime);

    /// <summary>Raised as the world ends (its scene was unloaded); its bodies can still be read then.</summary>
    public event Action? Disposed;

    /// <summary>Ends the world; removing things from it afterwards is allowed and does nothing.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Disposed?.Invoke();
        _world.Dispose();
    }
}
