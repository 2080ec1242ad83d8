using Brickfire.Engine.Logging;

namespace Brickfire.Engine;

/// <summary>
/// The build list and the loaded scenes. One scene is active at a time; objects kept across loads
/// live in a scene of their own. Loads asked for during a frame happen at the frame boundary.
/// </summary>
public static class SceneManager
{
    private static readonly SortedDictionary<int, (string Name, Action<Scene> Build)> BuildList = new();
    private static readonly List<SceneLoadOperation> PendingLoads = new();
    private static Scene? _active;
    private static Scene? _kept;
    private static Scene? _building;
    private static bool _buildingAsset;

    /// <summary>Raised after a scene was built and made active.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    public static Scene ActiveScene => _active ??= new Scene("Untitled", -2);

    /// <summary>Objects kept across loads; empty until something is kept.</summary>
    public static Scene KeptScene => _kept ??= new Scene("DontDestroyOnLoad", -1);

    /// <summary>Whether the scene is the active one or the one of objects kept across loads.</summary>
    public static bool IsLoaded(Scene scene) => scene == _active || scene == _kept;

    internal static bool IsKept(Scene? scene) => scene != null && scene == _kept;

    public static int BuildCount => BuildList.Count;

    public static void Register(int buildIndex, string name, Action<Scene> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        foreach (var (i, entry) in BuildList)
            if (entry.Name == name && i != buildIndex) throw new ArgumentException($"scene '{name}' is already registered at {i}");
        BuildList[buildIndex] = (name, build);
    }

    public static bool IsRegistered(string name) => BuildList.Values.Any(e => e.Name == name);

    public static string NameOf(int buildIndex) =>
        BuildList.TryGetValue(buildIndex, out var e) ? e.Name : throw new ArgumentException($"no scene at build index {buildIndex}");

    /// <summary>Loads at once outside a frame, or at the end of the current frame inside one.</summary>
    public static void LoadScene(int buildIndex) => Queue(new SceneLoadOperation(Resolve(buildIndex), false));

    public static void LoadScene(string name) => Queue(new SceneLoadOperation(Resolve(name), false));

    /// <summary>Prepares over a frame and swaps at a frame boundary; the handle reports progress.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Queue(new SceneLoadOperation(Resolve(buildIndex), true));

    public static SceneLoadOperation LoadSceneAsync(string name) => Queue(new SceneLoadOperation(Resolve(name), true));

    private static (int, string) Resolve(int buildIndex) =>
        BuildList.ContainsKey(buildIndex) ? (buildIndex, BuildList[buildIndex].Name)
            : throw new ArgumentException($"no scene at build index {buildIndex}");

    private static (int, string) Resolve(string name)
    {
        foreach (var (i, e) in BuildList)
            if (e.Name == name) return (i, name);
        throw new ArgumentException($"no scene named '{name}' in the build list");
    }

    private static SceneLoadOperation Queue(SceneLoadOperation op)
    {
        if (!op.IsAsync && !EngineLoop.InFrame)
        {
            Swap(op);
            return op;
        }
        PendingLoads.Add(op);
        return op;
    }

    /// <summary>At a frame boundary: async loads advance, the latest due load swaps in. True when one did.</summary>
    internal static bool ProcessPendingLoads()
    {
        if (PendingLoads.Count == 0) return false;
        SceneLoadOperation? due = null;
        foreach (var op in PendingLoads.ToArray())
        {
            if (op.IsAsync && op.Progress < 0.9f)
            {
                op.Progress = 0.9f;
                continue;
            }
            if (op.IsAsync && !op.AllowSceneActivation) continue;
            PendingLoads.Remove(op);
            if (due != null) due.Supersede();
            due = op;
        }
        if (due == null) return false;
        Swap(due);
        return true;
    }

    private static void Swap(SceneLoadOperation op)
    {
        var old = _active;
        if (old != null) Unload(old);
        var scene = new Scene(op.SceneName, op.BuildIndex);
        _active = scene;
        Build(scene, BuildList[op.BuildIndex].Build);
        op.Complete();
        SceneLoaded?.Invoke(scene);
    }

    private static void Build(Scene scene, Action<Scene> build)
    {
        var previous = (_building, _buildingAsset);
        _building = scene;
        _buildingAsset = false;
        try
        {
            using (Lifecycle.Batch())
            {
                try { build(scene); }
                catch (Exception e) { Log.Exception(e, $"building scene '{scene.Name}'"); }
            }
        }
        finally { (_building, _buildingAsset) = previous; }
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            Destruction.DestroyNow(root);
        scene.IsLoaded = false;
        foreach (var system in scene.Systems)
            if (system is IDisposable d) d.Dispose();
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Where a new object goes: the scene being built, no scene for a template prototype, else the active scene.</summary>
    internal static Scene? CreationTarget(out bool isAsset)
    {
        isAsset = _building == null && _buildingAsset;
        if (isAsset) return null;
        return _building ?? ActiveScene;
    }

    /// <summary>Runs a builder whose objects become assets (no scene, no hooks).</summary>
    internal static SceneObject BuildAsset(Func<SceneObject> build)
    {
        var previous = (_building, _buildingAsset);
        _building = null;
        _buildingAsset = true;
        try { return build(); }
        finally { (_building, _buildingAsset) = previous; }
    }

    /// <summary>Runs a builder whose objects go into the given scene (instantiating a template).</summary>
    internal static T BuildInto<T>(Scene scene, Func<T> build)
    {
        var previous = (_building, _buildingAsset);
        _building = scene;
        _buildingAsset = false;
        try { return build(); }
        finally { (_building, _buildingAsset) = previous; }
    }

    /// <summary>Every object of the loaded scenes (active, then kept), inactive ones included unless activeOnly.</summary>
    public static IEnumerable<SceneObject> AllSceneObjects(bool activeOnly = false)
    {
        if (_active != null)
            foreach (var o in _active.AllObjects(activeOnly)) yield return o;
        if (_kept != null)
            foreach (var o in _kept.AllObjects(activeOnly)) yield return o;
    }

    internal static void KeepAcrossLoads(SceneObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.Scene == null || root.Scene == KeptScene) return;
        root.Scene.RemoveRoot(root);
        KeptScene.AddRoot(root);
        SetSceneRecursive(root, KeptScene);
    }

    internal static void MoveHierarchy(SceneObject o, Scene? scene) => SetSceneRecursive(o, scene);

    private static void SetSceneRecursive(SceneObject o, Scene? scene)
    {
        o.Scene = scene;
        foreach (var child in o.Transform.Children) SetSceneRecursive(child.GameObject, scene);
    }

    /// <summary>Forgets every scene, object and registration; for tests and a fresh start.</summary>
    public static void Reset()
    {
        foreach (var scene in new[] { _active, _kept })
            if (scene != null) Unload(scene);
        _active = null;
        _kept = null;
        PendingLoads.Clear();
        BuildList.Clear();
    }
}
