/*
 * Holds the routines that are under way and steps those whose wait is over, in the order they were
 * listed. Start runs the first step itself; ResumeFrame and ResumeEndOfFrame share Resume and
 * differ only in the readiness test.
 */
using System.Collections;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine;

/// <summary>Resumes routines after the per-frame hooks and again after drawing (end-of-frame waits).</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = new();

    public static int EndOfFrameSerial { get; private set; }

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            Log.Warning($"routine not started: '{owner.GameObject.Name}' is inactive or destroyed");
            routine.Stop();
            return routine;
        }
        routine.Step();
        // A routine that finishes, fails or is stopped within its first step is never listed.
        if (routine.IsRunning) Running.Add(routine);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        // Only sets flags, so a routine may call this while Resume is walking the list.
        foreach (var r in Running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    public static void ResumeFrame() => Resume(r => r.ReadyInFrame());

    public static void ResumeEndOfFrame()
    {
        var serial = ++EndOfFrameSerial;
        Resume(r => r.ReadyAtEndOfFrame(serial));
    }

    private static void Resume(Func<Routine, bool> ready)
    {
        // A step may start routines, which are appended beyond n; they have just had their first
        // step and wait for a later pass.
        var n = Running.Count;
        for (var i = 0; i < n; i++)
        {
            var r = Running[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.IsLive) { r.Stop(); continue; }
            if (ready(r)) r.Step();
        }
        Running.RemoveAll(static r => !r.IsRunning);
    }

    public static void Reset()
    {
        Running.Clear();
        EndOfFrameSerial = 0;
    }
}
