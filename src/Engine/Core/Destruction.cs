/*
 * Takes objects out in two phases: Mark sets the destroyed flags, and Finish runs the closing
 * hooks and unlinks the target. Destroy marks at once, but during a frame it leaves Finish to
 * ProcessEndOfFrame through Pending; outside a frame both phases run in the call. Delayed targets
 * sit in Timed, unmarked and usable, until their game time has come.
 */
namespace Brickfire.Engine;

/// <summary>Destroy marks at once (the object then compares as null) and removes at the end of the frame.</summary>
internal static class Destruction
{
    private static readonly List<EngineObject> Pending = new();
    private static readonly List<(EngineObject Target, float At)> Timed = new();

    public static void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("a transform cannot be destroyed; destroy its object");
        if (delay > 0f)
        {
            Timed.Add((target, Time.GameTime + delay));
            return;
        }
        Mark(target);
        if (EngineLoop.InFrame) Pending.Add(target);
        else Finish(target);
    }

    /// <summary>Destroys at once; a scene unload uses it.</summary>
    public static void DestroyNow(EngineObject target)
    {
        Mark(target);
        Finish(target);
    }

    /// <summary>End of frame: due timed destructions, then everything marked.</summary>
    public static void ProcessEndOfFrame()
    {
        // Walks backwards so that RemoveAt(i) shifts only entries already visited.
        for (var i = Timed.Count - 1; i >= 0; i--)
        {
            var (target, at) = Timed[i];
            if (Time.GameTime < at) continue;
            Timed.RemoveAt(i);
            if (!target.IsDestroyed) { Mark(target); Pending.Add(target); }
        }
        // Finish runs OnDisable and OnDestroy, which may destroy more objects and so add to
        // Pending; the loop goes on until a pass adds nothing.
        while (Pending.Count > 0)
        {
            var batch = Pending.ToArray();
            Pending.Clear();
            foreach (var t in batch) Finish(t);
        }
    }

    private static void Mark(EngineObject target)
    {
        switch (target)
        {
            case SceneObject o:
                MarkTree(o);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void MarkTree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.Components) c.IsDestroyed = true;
        foreach (var child in o.Transform.Children) MarkTree(child.GameObject);
    }

    private static void Finish(EngineObject target)
    {
        switch (target)
        {
            case SceneObject o:
                // An object can get here twice, for instance queued in Pending and then taken by
                // DestroyNow; its second visit must not repeat the hooks.
                if (o.Removed) return;
                o.Removed = true;
                // Runs before the detach, so the hooks still find the object under its parent and
                // in its scene.
                FinishTree(o);
                o.Transform.DetachFromParentForDestroy();
                o.Scene = null;
                break;
            case Behaviour b:
                Lifecycle.Destroyed(b);
                b.GameObject.RemoveComponent(b);
                break;
            case Component c:
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>
    /// The owner's hooks run before its children's, over copies of the lists, since a hook may
    /// change them.
    /// </summary>
    private static void FinishTree(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b) Lifecycle.Destroyed(b);
        foreach (var child in o.Transform.Children.ToArray()) FinishTree(child.GameObject);
    }

    public static void Reset()
    {
        Pending.Clear();
        Timed.Clear();
    }
}
