namespace Brickfire.Engine;

/// <summary>
/// An object of a scene: name, tag, layer, an own active flag, a transform and an ordered list of
/// components. Template prototypes are objects without a scene (their scene name is empty).
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an active object in the scene currently being built, or else the active scene.</summary>
    public SceneObject(string name = "New Object")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = SceneManager.CreationTarget(out var isAsset);
        IsAsset = isAsset;
        Scene?.AddRoot(this);
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set => _layer = (uint)value < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0..31");
    }

    public HideFlags HideFlags { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for a template prototype.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Empty for template prototypes and other loaded assets.</summary>
    public string SceneName => Scene?.Name ?? "";

    internal bool IsAsset { get; }

    /// <summary>Its destruction has run; it is out of its scene.</summary>
    internal bool Removed { get; set; }

    /// <summary>The template this object was built from, when it was.</summary>
    public string? TemplateName { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy =>
        _activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>Whether hooks may run for this object: it lives in a scene and is active in the hierarchy.</summary>
    internal bool IsLive => Scene != null && !IsAsset && ActiveInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasLive = IsLive;
        _activeSelf = value;
        var isLive = IsLive;
        if (wasLive == isLive) return;
        if (isLive) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        component.Attach(this);
        _components.Add(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first live component of kind T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>Depth-first, this object first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsAsset) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsAsset) return;
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Makes an independent copy of a template-built object, optionally under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var name = original.TemplateName ?? throw new InvalidOperationException(
            $"'{original.Name}' was not built from a template and cannot be copied");
        return Templates.Instantiate(name, parent);
    }

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>First object of the given name in the loaded scenes, active ones only.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var o in SceneManager.AllSceneObjects(activeOnly: true))
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>The first component of kind T on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : Component
    {
        foreach (var o in SceneManager.AllSceneObjects(activeOnly: !includeInactive))
        {
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.Enabled)) return c;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var o in SceneManager.AllSceneObjects(activeOnly: !includeInactive))
        {
            foreach (var c in o._components)
                if (!c.IsDestroyed && c is T t) list.Add(t);
        }
        return list;
    }

    /// <summary>Every object the engine knows: loaded scenes, including inactive ones, then template prototypes.</summary>
    public static List<SceneObject> FindAllIncludingAssets()
    {
        var list = new List<SceneObject>(SceneManager.AllSceneObjects());
        list.AddRange(Templates.AllPrototypeObjects());
        return list;
    }
}
