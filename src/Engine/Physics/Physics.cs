using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>
/// The game's physics settings and queries against the active scene's world. Layer rules are
/// shared by every scene; gravity is given to each new scene world.
/// </summary>
public static class Physics
{
    public const int AllLayers = PhysicsWorld.AllLayers;
    private static Vector3 _gravity = PhysicsWorld.DefaultGravity;

    public static LayerCollisionMatrix LayerMatrix { get; private set; } = new();

    public static PhysicsWorld World => PhysicsWorld.Of(SceneManager.ActiveScene);

    /// <summary>Gravity of the active world; new scene worlds start with it too.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            _gravity = value;
            World.Gravity = value;
        }
    }

    internal static Vector3 DefaultGravity => _gravity;

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => LayerMatrix.IgnoreLayerCollision(a, b, ignore);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, ignore);

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null) =>
        World.Linecast(from, to, out hit, layerMask, triggers, ignore);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var hits = new List<RaycastHit>();
        World.RaycastAll(origin, direction, hits, maxDistance, layerMask, triggers);
        return hits.ToArray();
    }

    /// <summary>Every collider along a ray into results, nearest first; callers that cast every step keep one list for it.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, PhysicsCollider? ignore = null) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, ignore);

    /// <summary>The collider components touching a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var found = new List<PhysicsCollider>();
        World.OverlapSphere(center, radius, found, layerMask, triggers);
        return Components(found);
    }

    /// <summary>The collider components touching the capsule whose cap centres are point0 and point1.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var found = new List<PhysicsCollider>();
        World.OverlapCapsule(point0, point1, radius, found, layerMask, triggers);
        return Components(found);
    }

    /// <summary>Back to defaults: every layer pair collides, gravity -9.81 on y. Tests start here.</summary>
    public static void Reset()
    {
        LayerMatrix = new LayerCollisionMatrix();
        _gravity = PhysicsWorld.DefaultGravity;
    }

    private static Collider[] Components(List<PhysicsCollider> found) =>
        found.Select(c => c.Component).OfType<Collider>().ToArray();
}
