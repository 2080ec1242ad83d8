using Brickfire.Engine;

namespace Brickfire.Game.Framework;

// Fillers of a caller's reference slot (a field passed by ref). A set slot is kept unless forced.
public sealed partial class CollectorScript
{
    private const string AlreadySetMessage = "Already initialized property didnt inited";

    public void InitProperty(ref SceneObject? slot, string name, bool isForcing = false)
    {
        if (slot != null && !isForcing) return;
        Fill(ref slot, Named(name));
    }

    // Placement-like kinds (transform, and later the UI rectangle and the rigid body) fill quietly.
    public void InitProperty(ref Transform? slot, string name, bool isForcing = false) => FillQuietly(ref slot, name, isForcing);

    /// <summary>Like the untyped fillers, but a set slot that is not forced is reported.</summary>
    public void InitProperty<T>(ref T? slot, string name, bool isForcing = false) where T : Component
    {
        if (slot != null && !isForcing)
        {
            DLog.DPrint(AlreadySetMessage, MissingColour, dlog);
            return;
        }
        Fill(ref slot, Named(name)?.GetComponent<T>());
    }

    /// <summary>Component T of the first object of the name under a root of rootName; no such object leaves the slot alone.</summary>
    public void InitPropertyWhereRootIs<T>(ref T? slot, string name, string rootName, bool isForcing = false) where T : Component
    {
        if (slot != null && !isForcing) return;
        foreach (var o in m_allObjects)
        {
            if (o == null || o.Name != name || o.Transform.Root.GameObject.Name != rootName) continue;
            Fill(ref slot, o.GetComponent<T>());
            return;
        }
    }

    /// <summary>Component T of the first object of the name with an ancestor named parentName; no such object leaves the slot alone.</summary>
    public void InitPropertyWhereAnyParentIs<T>(ref T? slot, string name, string parentName, bool isForcing = false) where T : Component
    {
        if (slot != null && !isForcing) return;
        foreach (var o in m_allObjects)
        {
            if (o == null || o.Name != name || !HasAncestor(o, a => a.Name == parentName)) continue;
            Fill(ref slot, o.GetComponent<T>());
            return;
        }
    }

    private void FillQuietly<T>(ref T? slot, string name, bool isForcing) where T : Component
    {
        if (slot != null && !isForcing) return;
        Fill(ref slot, Named(name)?.GetComponent<T>());
    }

    private SceneObject? Named(string name) => m_allObjectsDictionary.GetValueOrDefault(name);

    private void Fill<T>(ref T? slot, T? found) where T : EngineObject
    {
        slot = found;
        if (found == null) ReportMissing();
    }
}
