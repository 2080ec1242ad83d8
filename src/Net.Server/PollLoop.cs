namespace Brickfire.Net.Server;

/// <summary>
/// How a server thread polls: busy, it comes straight back for the next datagrams (a yield can cost a whole
/// time slice); idle, it sleeps a millisecond so it does not burn a core. The benchmark's bare relay polls
/// the same way, so the two are compared on equal terms.
/// </summary>
public static class PollLoop
{
    /// <param name="step">one pass; true when it had anything to do</param>
    public static void Run(Func<bool> step, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
            if (!step()) Thread.Sleep(1);
    }
}
