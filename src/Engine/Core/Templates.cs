using System.Numerics;

namespace Brickfire.Engine;

/// <summary>
/// Named object templates. A template's prototype is built once as an asset (no scene, no hooks);
/// instantiating runs the builder again into the active scene, so every copy is independent.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> Prototypes = new(StringComparer.Ordinal);

    public static void Register(string name, Func<SceneObject> build)
    {
        Builders[name] = build;
        Prototypes.Remove(name);
    }

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The template's prototype (an asset), built on first use.</summary>
    public static SceneObject Get(string name)
    {
        if (Prototypes.TryGetValue(name, out var p) && !p.IsDestroyed) return p;
        var build = Find(name);
        var proto = SceneManager.BuildAsset(build);
        proto.TemplateName = name;
        Prototypes[name] = proto;
        return proto;
    }

    public static SceneObject Instantiate(string name, Transform? parent = null) => Spawn(name, parent, null);

    /// <summary>
    /// A posed copy; <paramref name="prepare"/> runs on it before any of its hooks, so components it
    /// adds (a network identity, say) are there when Awake runs.
    /// </summary>
    public static SceneObject Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null,
        Action<SceneObject>? prepare = null) =>
        Spawn(name, parent, o =>
        {
            o.Transform.SetPositionAndRotation(position, rotation);
            prepare?.Invoke(o);
        });

    /// <summary>Builds the copy with hooks held back until it is placed, so Awake sees its final pose.</summary>
    private static SceneObject Spawn(string name, Transform? parent, Action<SceneObject>? place)
    {
        var build = Find(name);
        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene;
        using (Lifecycle.Batch())
        {
            var copy = SceneManager.BuildInto(scene, build);
            copy.TemplateName = name;
            if (parent is not null) copy.Transform.SetParent(parent, false);
            place?.Invoke(copy);
            return copy;
        }
    }

    /// <summary>Prototypes of every registered template, for whole-world queries.</summary>
    internal static IEnumerable<SceneObject> AllPrototypeObjects()
    {
        foreach (var name in Builders.Keys.ToArray())
            foreach (var o in Scene.Subtree(Get(name).Transform))
                yield return o;
    }

    private static Func<SceneObject> Find(string name) =>
        Builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no template named '{name}'");

    public static void Reset()
    {
        Builders.Clear();
        Prototypes.Clear();
    }
}
