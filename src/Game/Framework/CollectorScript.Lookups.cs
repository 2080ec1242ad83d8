using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Framework;

// Lookups by name and by component kind. Names compare exactly (ordinal) unless "contains" is said.
public sealed partial class CollectorScript
{
    /// <summary>The first registered object of the name; empty, with a debug message, when there is none.</summary>
    public SceneObject? GetSceneObject(string name)
    {
        if (m_allObjectsDictionary.TryGetValue(name, out var found)) return found;
        ReportMissing();
        return null;
    }

    /// <summary>The first object of the name whose topmost ancestor and direct parent have the given names.</summary>
    public SceneObject? GetSceneObject(string name, string rootName, string parentName)
    {
        foreach (var o in m_allObjects)
        {
            if (o == null || o.Name != name) continue;
            var parent = o.Transform.Parent;
            if (o.Transform.Root.GameObject.Name == rootName && parent is not null && parent.GameObject.Name == parentName)
                return o;
        }
        ReportMissing();
        return null;
    }

    /// <summary>Every registered object of the name in registration order, destroyed ones included.</summary>
    public SceneObject[] GetSceneObjects(string name) => m_allObjects.Where(o => o.Name == name).ToArray();

    public SceneObject[] GetSceneObjectsNameContain(string part) =>
        m_allObjects.Where(o => o != null && o.Name.Contains(part, StringComparison.Ordinal)).ToArray();

    /// <summary>Objects whose name contains namePart under an ancestor whose name contains parentPart (any, when empty).</summary>
    public SceneObject[] FindAllWhereAnyParentIs(string namePart, string parentPart)
    {
        var candidates = GetSceneObjectsNameContain(namePart).Distinct();
        if (parentPart.Length == 0) return candidates.ToArray();
        return candidates.Where(o => HasAncestor(o, a => a.Name.Contains(parentPart, StringComparison.Ordinal))).ToArray();
    }

    /// <summary>Component T of the first registered object of the name; a missing name is reported, a missing T is not.</summary>
    public T? GetSceneObject<T>(string name) where T : Component => GetSceneObject(name)?.GetComponent<T>();

    /// <summary>
    /// Component T of the first registered object that has one, after dropping destroyed objects from
    /// the list. Loaded assets (no scene) qualify only with withEmptyScene.
    /// </summary>
    public T? GetSceneObject<T>(bool withEmptyScene) where T : Component
    {
        m_allObjects.RemoveAll(static o => o == null);
        foreach (var o in m_allObjects)
        {
            if (!withEmptyScene && o.SceneName.Length == 0) continue;
            var component = o.GetComponent<T>();
            if (component != null) return component;
        }
        return null;
    }

    /// <summary>Component T of every registered object that has one, assets included; rarely what a caller wants.</summary>
    public T[] GetSceneObjects<T>() where T : Component
    {
        Log.Warning("Please, dont use this if you dont know how it works.");
        return ComponentsOf<T>(m_allObjects);
    }

    public T[] GetSceneObjects<T>(string name) where T : Component =>
        ComponentsOf<T>(m_allObjects.Where(o => o != null && o.Name == name));

    private static T[] ComponentsOf<T>(IEnumerable<SceneObject> objects) where T : Component
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            var component = o.GetComponent<T>();
            if (component != null) found.Add(component);
        }
        return found.ToArray();
    }

    private static bool HasAncestor(SceneObject o, Func<SceneObject, bool> match)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (match(t.GameObject)) return true;
        return false;
    }
}
