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

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        for (var i = 0; i < _roots.Count; i++)
            foreach (var o in Subtree(_roots[i].Transform))
                yield return o;
    }

    /// <summary>An object and everything under it, depth first in hierarchy order.</summary>
    // An explicit stack: nested iterators would pass each object up through one iterator per level above it.
    internal static IEnumerable<SceneObject> Subtree(Transform root)
    {
        var stack = new Stack<(Transform Node, int Next)>();
        yield return root.GameObject;
        stack.Push((root, 0));
        while (stack.Count > 0)
        {
            var (node, next) = stack.Pop();
            if (next >= node.ChildCount) continue;
            stack.Push((node, next + 1));
            var child = node.GetChild(next);
            yield return child.GameObject;
            stack.Push((child, 0));
        }
    }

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
