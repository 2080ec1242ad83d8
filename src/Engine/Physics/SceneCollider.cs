namespace Brickfire.Engine.Physics;

/// <summary>A collider that takes its layer and tag from its scene object, so changes there count at once.</summary>
internal sealed class SceneCollider : PhysicsCollider
{
    private readonly Collider _component;

    public SceneCollider(PhysicsWorld world, ColliderKind kind, PhysicsBody? body, Collider component)
        : base(world, kind, body)
    {
        _component = component;
        Owner = component;
    }

    public override int Layer
    {
        get => _component.GameObject.Layer;
        set => _component.GameObject.Layer = value;
    }

    /// <summary>Everything under one root object is one group.</summary>
    public override object? Group
    {
        get => _component.Transform.Root;
        set => throw new InvalidOperationException("a scene collider's group is its root object");
    }

    public override string Tag
    {
        get => _component.GameObject.Tag;
        set => _component.GameObject.Tag = value;
    }
}
