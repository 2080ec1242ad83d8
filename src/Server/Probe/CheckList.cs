using System.Diagnostics;

namespace Brickfire.Server.Probe;

/// <summary>Named checks, one output line each ("ok   name" or "FAIL name: why"), and bounded waits for them.</summary>
internal sealed class CheckList(TextWriter output)
{
    public int Failures { get; private set; }

    /// <param name="check">returns why it failed, or null; a <see cref="TimeoutException"/> fails it too</param>
    public bool Check(string name, Func<string?> check)
    {
        string? failure;
        try
        {
            failure = check();
        }
        catch (TimeoutException timeout)
        {
            failure = timeout.Message;
        }
        output.WriteLine(failure == null ? $"ok   {name}" : $"FAIL {name}: {failure}");
        if (failure != null) Failures++;
        return failure == null;
    }

    /// <summary>Pumps until the condition holds; past the patience, throws with what was awaited.</summary>
    public static void Wait(Func<bool> condition, string what, Action pump, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > patience) throw new TimeoutException($"timed out waiting until {what}");
            pump();
            Thread.Sleep(1);
        }
    }
}
