/*
 * Pins down when FocusTracker calls a window away: minimised counts at once, but missing focus
 * counts only after the same tracker has seen focus, so the order of calls on one instance
 * matters.
 */
using Brickfire.Engine.Window;

namespace Brickfire.Engine.Window.Tests;

public class FocusTrackerTests
{
    [Fact]
    public void A_window_that_never_had_focus_is_not_away_unless_minimised()
    {
        var tracker = new FocusTracker();

        Assert.False(tracker.IsAway(focused: false, minimised: false));
        Assert.False(tracker.IsAway(focused: false, minimised: false));
        Assert.True(tracker.IsAway(focused: false, minimised: true));
        // Having been minimised does not count as having had focus.
        Assert.False(tracker.IsAway(focused: false, minimised: false));
    }

    [Fact]
    public void Losing_focus_after_having_it_is_away_until_it_comes_back()
    {
        var tracker = new FocusTracker();

        Assert.False(tracker.IsAway(focused: true, minimised: false));
        Assert.True(tracker.IsAway(focused: false, minimised: false));
        Assert.True(tracker.IsAway(focused: false, minimised: true));
        Assert.False(tracker.IsAway(focused: true, minimised: false));
    }
}
