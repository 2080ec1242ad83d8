/*
 * Checks the message feeds of the HUD: lines appear, expire and are limited in number, and a
 * follower passes on just the messages it has not handed over before. The view tests build a HUD
 * and step frames, since lines are read from the scene objects; the follower test needs neither.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Hud;

public class MessageViewTests : HudFixture
{
    /// <summary>
    /// Reads the texts in child order, oldest first, skipping children without an object.
    /// </summary>
    private static List<string> Lines(BaseMessageViewUI view) =>
        view.listViewTransform!.Children.Where(c => c.GameObject != null)
            .Select(c => c.GameObject.GetComponent<MessageEntry>()!.text!.Text).ToList();

    [Fact]
    public void ShowMessageAddsALineThatLeavesAfterItsLifetime()
    {
        BuildHud();
        var feed = Hud.gameView.commonMessageView!;
        feed.ShowMessage("<color=green>Me</color>: hi");
        Frames(1);
        Assert.Equal(["<color=green>Me</color>: hi"], Lines(feed));
        var line = feed.listViewTransform!.Children[0].GameObject.GetComponent<RectTransform>()!;
        Assert.True(line.Rect.Height > 0 && line.Rect.Width > 0, line.Rect.ToString());

        // Turns the lifetime into frames of 0.02 s; the two extra cover rounding and the removal.
        Frames((int)(MessageEntry.DefaultLifetime / 0.02f) + 2);
        Assert.Empty(Lines(feed));
    }

    [Fact]
    public void OnlyTheNewestLinesStay()
    {
        BuildHud();
        var feed = Hud.gameView.battleMessageView!;
        for (var i = 0; i < feed.maxLines + 3; i++) feed.ShowMessage("kill " + i);
        Frames(1);
        var lines = Lines(feed);
        Assert.Equal(feed.maxLines, lines.Count);
        Assert.Equal("kill " + (feed.maxLines + 2), lines[^1]);
        // Numbering starts at 0 and three lines too many are sent, so 0, 1 and 2 must go. With a
        // limit of 5, "kill 3" to "kill 7" would stay.
        Assert.Equal("kill 3", lines[0]);
    }

    [Fact]
    public void FollowerHandsOverOnlyNewLinesAlsoOnceTheStateIsFull()
    {
        var state = new Brickfire.Game.Match.MessageFeedState();
        var follower = new FeedFollower();
        Assert.Empty(follower.TakeNew(state.Messages));
        state.ShowMessage("a");
        state.ShowMessage("b");
        Assert.Equal(["a", "b"], follower.TakeNew(state.Messages));
        Assert.Empty(follower.TakeNew(state.Messages));

        for (var i = 0; i < Brickfire.Game.Match.MessageFeedState.Capacity; i++) state.ShowMessage("m" + i);
        Assert.Equal(Brickfire.Game.Match.MessageFeedState.Capacity, follower.TakeNew(state.Messages).Count);
        // With the state full, its length no longer shows that a message came in, yet the follower
        // must find this one.
        state.ShowMessage("last" + 1);
        Assert.Equal(["last1"], follower.TakeNew(state.Messages));
    }
}
