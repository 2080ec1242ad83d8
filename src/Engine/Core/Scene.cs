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
            foreach (var o in Walk(_roots[i].Transform))
                yield return o;
    }

    private static IEnumerable<SceneObject> Walk(Transform t)
    {
        yield return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
            foreach (var o in Walk(t.GetChild(i)))
                yield return o;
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
