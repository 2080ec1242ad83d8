namespace Brickfire.Engine;

/// <summary>A loaded scene: its root objects in order, and per-scene systems such as physics.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly Dictionary<Type, object> _systems = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>-1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    /// <summary>Every object of the scene, depth first in hierarchy order; only those active in the hierarchy when asked.</summary>
    public IEnumerable<SceneObject> AllObjects(bool activeOnly = false)
    {
        for (var i = 0; i < _roots.Count; i++)
            foreach (var o in Subtree(_roots[i].Transform, activeOnly))
                yield return o;
    }

    /// <summary>An object and everything under it, depth first in hierarchy order.</summary>
    // An explicit stack: nested iterators would pass each object up through one iterator per level above it.
    // Active only: an inactive object's whole branch is passed over, so no object tests its ancestors.
    internal static IEnumerable<SceneObject> Subtree(Transform root, bool activeOnly = false)
    {
        if (activeOnly && !IsActive(root.GameObject)) yield break;
        var stack = new Stack<(Transform Node, int Next)>();
        yield return root.GameObject;
        stack.Push((root, 0));
        while (stack.Count > 0)
        {
            var (node, next) = stack.Pop();
            if (next >= node.ChildCount) continue;
            stack.Push((node, next + 1));
            var child = node.GetChild(next);
            if (activeOnly && !IsActive(child.GameObject)) continue;
            yield return child.GameObject;
            stack.Push((child, 0));
        }
    }

    private static bool IsActive(SceneObject o) => o.ActiveSelf && !o.IsDestroyed;

    /// <summary>The scene's system of kind T, made on first use (physics world, draw lists...).</summary>
    public T GetSystem<T>(Func<T> create) where T : class
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        _systems[typeof(T)] = made;
        return made;
    }

    internal IEnumerable<object> Systems => _systems.Values;

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
