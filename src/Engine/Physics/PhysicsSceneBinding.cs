using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Ties a scene's world to its objects: copies poses in before each step and out after it, and
/// hands trigger and contact notices to the objects' handler behaviours.
/// </summary>
internal sealed class PhysicsSceneBinding : IPhysicsSync
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _collidersWalked = new();
    private readonly List<Rigidbody> _bodiesWalked = new();

    private PhysicsSceneBinding(PhysicsWorld world)
    {
        world.AddSync(this);
        world.TriggerEntered += (t, o) => Triggered(t, o, entered: true);
        world.TriggerExited += (t, o) => Triggered(t, o, entered: false);
        world.ContactBegan += Touched;
        world.Disposed += MoveSurvivors;
    }

    public static PhysicsSceneBinding Of(PhysicsWorld world) => world.Binding ??= new PhysicsSceneBinding(world);

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    public void Add(Rigidbody body) => _bodies.Add(body);

    public void Remove(Rigidbody body) => _bodies.Remove(body);

    public void BeforeStep()
    {
        foreach (var b in Snapshot(_bodies, _bodiesWalked)) b.PushPose();
        foreach (var c in Snapshot(_colliders, _collidersWalked)) c.PushPose();
    }

    public void AfterStep()
    {
        foreach (var b in Snapshot(_bodies, _bodiesWalked)) b.PullPose();
    }

    // A pose change may add or remove components, so the walk goes over a copy; the copy's list is
    // kept, as a new array every step would be garbage every step.
    private static List<T> Snapshot<T>(List<T> live, List<T> copy)
    {
        copy.Clear();
        copy.AddRange(live);
        return copy;
    }

    /// <summary>
    /// The scene went; what is still live here was kept across the load and belongs to another
    /// scene now, so it joins that scene's world.
    /// </summary>
    private void MoveSurvivors()
    {
        var bodies = _bodies.ToArray();
        var colliders = _colliders.ToArray();
        _bodies.Clear();
        _colliders.Clear();
        foreach (var b in bodies)
            if (b.IsActiveAndEnabled) b.Reattach();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && c.AttachedRigidbody == null) c.Register();
    }

    private static void Triggered(PhysicsCollider trigger, PhysicsCollider other, bool entered)
    {
        if (trigger.Component is not { } t || other.Component is not { } o) return;
        Notify(t, o, entered);
        Notify(o, t, entered);
    }

    private static void Notify(Collider self, Collider other, bool entered)
    {
        foreach (var target in Targets(self))
            foreach (var handler in target.GetComponents<ITriggerHandler>())
                Call(target, entered ? "OnTriggerEnter" : "OnTriggerExit", () =>
                {
                    if (entered) handler.OnTriggerEnter(other);
                    else handler.OnTriggerExit(other);
                });
    }

    private static void Touched(ContactEvent contact)
    {
        if (contact.A.Component is not { } a || contact.B.Component is not { } b) return;
        Notify(a, new Contact(b, b.AttachedRigidbody, contact.RelativeVelocity));
        Notify(b, new Contact(a, a.AttachedRigidbody, -contact.RelativeVelocity));
    }

    private static void Notify(Collider self, Contact contact)
    {
        foreach (var target in Targets(self))
            foreach (var handler in target.GetComponents<IContactHandler>())
                Call(target, "OnContactBegin", () => handler.OnContactBegin(contact));
    }

    /// <summary>The collider's own object and, when it rides a body on another object, that object too.</summary>
    private static IEnumerable<SceneObject> Targets(Collider collider)
    {
        if (collider == null) yield break;
        var own = collider.GameObject;
        yield return own;
        var body = collider.AttachedRigidbody;
        if (body != null && body!.GameObject != own) yield return body.GameObject;
    }

    private static void Call(SceneObject target, string hook, Action call)
    {
        if (target == null) return;
        try { call(); }
        catch (Exception e) { Log.Exception(e, $"{hook} on '{target.Name}'"); }
    }
}
