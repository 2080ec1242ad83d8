using System.Numerics;
using Brickfire.Engine;

namespace Brickfire.Game.Combat.Pool;

/// <summary>
/// Keeps discarded effects and projectiles, deactivated, under a string key and hands them out again,
/// so a running match stops creating objects once its pools have grown. A plain static service: the
/// match driver empties it when a match scene starts.
/// </summary>
public sealed class PoolManager
{
    private static PoolManager? _instance;

    // Per key: objects handed out, then free objects.
    private readonly Dictionary<string, (List<SceneObject> Used, List<SceneObject> Free)> m_poolDict = new(StringComparer.Ordinal);

    public static PoolManager Instance => _instance ??= new PoolManager();

    /// <summary>
    /// A free object of the key, activated, placed and parented (keeping its world pose; no parent is
    /// the scene root), or null when the key has none: the caller then creates one from its template.
    /// </summary>
    public SceneObject? Spawn(string id, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!m_poolDict.TryGetValue(id, out var lists)) return null;
        var obj = TakeFree(lists.Free);
        if (obj == null) return null;
        lists.Used.Add(obj);
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.Transform.SetParent(parent, worldPositionStays: true);
        return obj;
    }

    /// <summary>Takes the object back under the key and deactivates it.</summary>
    public void Pool(string id, SceneObject? obj)
    {
        if (obj == null) return;
        if (m_poolDict.TryGetValue(id, out var lists))
        {
            lists.Used.Remove(obj);
            // Pooled twice (two timers returning the same effect) it must still be free only once,
            // or two callers would be handed the same object.
            if (!lists.Free.Contains(obj)) lists.Free.Add(obj);
        }
        else m_poolDict[id] = (new List<SceneObject>(), new List<SceneObject> { obj });
        obj.SetActive(false);
    }

    /// <summary>Forgets every key; the pooled objects went with the previous scene.</summary>
    public void ClearDict() => m_poolDict.Clear();

    // Free objects destroyed meanwhile (with their scene, or under a destroyed parent) are dropped, never handed out.
    private static SceneObject? TakeFree(List<SceneObject> free)
    {
        while (free.Count > 0)
        {
            var obj = free[0];
            free.RemoveAt(0);
            if (obj != null) return obj;
        }
        return null;
    }
}
