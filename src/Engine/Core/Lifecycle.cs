/*
 * Takes a behaviour from Awake to OnDestroy and decides when it is in the four hook lists.
 * ComponentAdded and Activate lead to AwakeAndEnable, at once or when the outermost batch closes.
 * Enable then queues a new behaviour in PendingStart, and RunPendingStarts calls Start and
 * registers it for RunHook. Disable takes it out of the lists; a later Enable registers it
 * directly, because Started stays set. Exceptions thrown by hooks are logged here and do not reach
 * the caller.
 */
using Brickfire.Engine.Logging;

namespace Brickfire.Engine;

/// <summary>Calls the component hooks in order and keeps the per-hook lists the frame loop walks.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// The number is the list's index in Behaviour.Slots, so each list needs its own and Slots
    /// needs an entry for it.
    /// </summary>
    internal static readonly HookList FixedUpdaters = new(0);
    internal static readonly HookList Updaters = new(1);
    internal static readonly HookList LateUpdaters = new(2);
    internal static readonly HookList GuiDrawers = new(3);

    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<Behaviour> BatchMembers = new();
    private static int _batchDepth;

    /// <summary>While a batch is open (a scene or template being built), hooks wait until it closes.</summary>
    public static IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    private sealed class BatchScope : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            // Batches nest: closing an inner one takes the depth from 2 to 1 and runs nothing;
            // only the outermost releases the members.
            if (--_batchDepth > 0) return;
            // Copied and cleared first, because the hooks below may open a batch of their own and
            // fill the list again.
            var members = BatchMembers.ToArray();
            BatchMembers.Clear();
            foreach (var b in members) AwakeAndEnable(b);
        }
    }

    public static void ComponentAdded(Component c)
    {
        if (c is not Behaviour b || !b.GameObject.IsLive) return;
        if (_batchDepth > 0) BatchMembers.Add(b);
        else AwakeAndEnable(b);
    }

    public static void Activate(SceneObject root)
    {
        foreach (var b in BehavioursBelow(root))
        {
            // Tested for each behaviour, as a hook run earlier in this walk can change the answer.
            if (!b.GameObject.IsLive) continue;
            if (_batchDepth > 0 && !b.Awoken) { BatchMembers.Add(b); continue; }
            AwakeAndEnable(b);
        }
    }

    /// <summary>
    /// Stops routines as well, unlike setting Enabled to false, which goes only through Disable and
    /// leaves them running.
    /// </summary>
    public static void Deactivate(SceneObject root)
    {
        foreach (var b in BehavioursBelow(root))
        {
            Disable(b);
            Routines.StopAll(b);
        }
    }

    private static void AwakeAndEnable(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.IsLive) return;
        if (!b.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run a second time.
            b.Awoken = true;
            Call(b, "Awake", static x => x.Awake());
            if (b.IsDestroyed || !b.GameObject.IsLive) return;
        }
        if (b.Enabled) Enable(b);
    }

    public static void Enable(Behaviour b)
    {
        if (b.EnabledCalled || b.IsDestroyed) return;
        // Set before OnEnable for the same reason; if OnEnable disables the behaviour, the flag is
        // false again and the check after the call keeps it out of the queue and lists.
        b.EnabledCalled = true;
        Call(b, "OnEnable", static x => x.OnEnable());
        if (!b.EnabledCalled || b.IsDestroyed) return;
        if (b.Started) Register(b);
        else PendingStart.Add(b);
    }

    public static void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Unregister(b);
        Call(b, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>
    /// Gives OnDisable before OnDestroy if the behaviour was enabled; one that never had Awake gets
    /// no OnDestroy.
    /// </summary>
    public static void Destroyed(Behaviour b)
    {
        Disable(b);
        Routines.StopAll(b);
        if (b.Awoken) Call(b, "OnDestroy", static x => x.OnDestroy());
    }

    /// <summary>Start runs before a behaviour's first fixed step or frame.</summary>
    public static void RunPendingStarts()
    {
        // A Start may add behaviours that need their own Start; looping until the queue is empty
        // serves them in the same call.
        while (PendingStart.Count > 0)
        {
            var batch = PendingStart.ToArray();
            PendingStart.Clear();
            foreach (var b in batch)
            {
                // Disable does not clean this queue. A behaviour switched off is skipped here, and
                // one switched off and on again is queued twice, with Started stopping the second
                // entry.
                if (b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
                b.Started = true;
                Call(b, "Start", static x => x.Start());
                if (b.EnabledCalled && !b.IsDestroyed) Register(b);
            }
        }
    }

    private static void Register(Behaviour b)
    {
        var h = b.Hooks;
        if ((h & HookSet.FixedUpdate) != 0) FixedUpdaters.Add(b);
        if ((h & HookSet.Update) != 0) Updaters.Add(b);
        if ((h & HookSet.LateUpdate) != 0) LateUpdaters.Add(b);
        if ((h & HookSet.OnGui) != 0) GuiDrawers.Add(b);
    }

    private static void Unregister(Behaviour b)
    {
        FixedUpdaters.Remove(b);
        Updaters.Remove(b);
        LateUpdaters.Remove(b);
        GuiDrawers.Remove(b);
    }

    /// <summary>Runs one hook for every behaviour registered for it; one failure ends only its own call.</summary>
    public static void RunHook(HookList list, string hook, Action<Behaviour> call)
    {
        // The count is fixed up front: behaviours registered during the walk are appended beyond n
        // and first called on the next pass.
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var b = list[i];
            if (b is null || b.IsDestroyed) continue;
            try { call(b); }
            catch (Exception e) { Report(b, hook, e); }
        }
    }

    public static void CompactLists()
    {
        FixedUpdaters.Compact();
        Updaters.Compact();
        LateUpdaters.Compact();
        GuiDrawers.Compact();
    }

    public static void Call(Behaviour b, string hook, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(b, hook, e); }
    }

    public static void Report(Behaviour b, string hook, Exception e) =>
        Log.Exception(e, $"{b.GetType().Name}.{hook} on '{b.GameObject.Name}'");

    private static IEnumerable<Behaviour> BehavioursBelow(SceneObject root)
    {
        foreach (var c in root.Components.ToArray())
            if (c is Behaviour b) yield return b;
        foreach (var child in root.Transform.Children.ToArray())
            foreach (var b in BehavioursBelow(child.GameObject))
                yield return b;
    }

    public static void Reset()
    {
        FixedUpdaters.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        GuiDrawers.Clear();
        PendingStart.Clear();
        BatchMembers.Clear();
        _batchDepth = 0;
    }
}
