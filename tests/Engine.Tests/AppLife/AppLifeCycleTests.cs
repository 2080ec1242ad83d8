/*
 * Checks the pause, resume and quit events that the runner's Notify calls raise. The events are
 * static, so each test removes its listeners in a finally block to keep them from hearing later
 * tests.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Tests.AppLife;

public class AppLifeCycleTests : AppStateTest
{
    // P = the runner reports a pause, R = a resume; only real changes are raised.
    [Theory]
    [InlineData("P", "Paused")]
    [InlineData("R", "")]
    [InlineData("PP", "Paused")]
    [InlineData("PR", "Paused Resumed")]
    [InlineData("PRR", "Paused Resumed")]
    [InlineData("PPRRP", "Paused Resumed Paused")]
    public void PauseAndResumeAreRaisedOnlyOnAChange(string calls, string expected)
    {
        // Collects the events in order. For PPRRP the first, third and fifth calls change the
        // state, which gives Paused Resumed Paused.
        var raised = new List<string>();
        void OnPaused() => raised.Add("Paused");
        void OnResumed() => raised.Add("Resumed");
        App.Paused += OnPaused;
        App.Resumed += OnResumed;
        try
        {
            foreach (var call in calls)
            {
                if (call == 'P') App.NotifyPaused(); else App.NotifyResumed();
                // The flag follows the latest call even when that call raises no event.
                Assert.Equal(call == 'P', App.IsPaused);
            }
        }
        finally
        {
            App.Paused -= OnPaused;
            App.Resumed -= OnResumed;
        }
        Assert.Equal(expected, string.Join(' ', raised));
    }

    [Fact]
    public void QuittingIsRaisedOnceAndAFailingListenerDoesNotStopTheOthers()
    {
        var heard = 0;
        void Failing() => throw new InvalidOperationException("listener broke");
        void Counting() => heard++;
        // The failing listener is added first, so the counting one is reached only if the
        // exception is caught for each listener separately.
        App.Quitting += Failing;
        App.Quitting += Counting;
        try
        {
            App.NotifyQuitting();
            // The second call must raise nothing, which keeps the count at 1.
            App.NotifyQuitting();
        }
        finally
        {
            App.Quitting -= Failing;
            App.Quitting -= Counting;
        }
        Assert.Equal(1, heard);
        Assert.True(App.IsQuitting);
        Assert.True(Logged.Any(LogLevel.Error, "listener broke"));
    }
}
