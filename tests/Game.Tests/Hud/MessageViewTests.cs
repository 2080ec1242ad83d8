/*
 * Covers the message feeds at three levels: the view that draws lines and lets them expire, the
 * MessageFeedState that stores messages and announces them, and the FeedBinding that carries one
 * to the other. Lines reads the texts on screen, oldest first, after a frame has been stepped.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Hud;

public class MessageViewTests : HudFixture
{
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

        // Dividing by 0.02 turns the lifetime into frames; the two extra cover the truncating cast
        // and the frame in which the line is removed.
        Frames((int)(MessageEntry.DefaultLifetime / 0.02f) + 2);
        Assert.Empty(Lines(feed));
    }

    [Fact]
    public void OnlyTheNewestLinesStay()
    {
        BuildHud();
        var feed = Hud.gameView.commonMessageView!;
        // Sends three lines too many, numbered 0 to maxLines + 2, so 0, 1 and 2 drop out and "kill
        // 3" becomes the oldest.
        for (var i = 0; i < feed.maxLines + 3; i++) feed.ShowMessage("kill " + i);
        Frames(1);
        var lines = Lines(feed);
        Assert.Equal(feed.maxLines, lines.Count);
        Assert.Equal("kill " + (feed.maxLines + 2), lines[^1]);
        Assert.Equal("kill 3", lines[0]);
    }

    [Fact]
    public void TheStateTellsEveryLineAlsoRepeatsAndOnceItIsFull()
    {
        var state = new MessageFeedState();
        var told = new List<string>();
        state.MessageShown += told.Add;
        // The same text (even the same string) twice is two lines.
        const string same = "Enemy killed";
        state.ShowMessage(same);
        state.ShowMessage(same);
        // Fills the state past its limit, so the last message arrives when the stored count can no
        // longer grow. The event must still fire: 2 + Capacity + 1 calls, while only Capacity
        // messages are kept.
        for (var i = 0; i < MessageFeedState.Capacity; i++) state.ShowMessage("m" + i);
        state.ShowMessage(same);
        Assert.Equal(MessageFeedState.Capacity + 3, told.Count);
        Assert.Equal(same, told[^1]);
        Assert.Equal(MessageFeedState.Capacity, state.Messages.Count);
    }

    [Fact]
    public void BindingDrawsEarlierNewestLinesThenEachNewOneAndFollowsClearing()
    {
        BuildHud();
        var feed = Hud.gameView.commonMessageView!;
        var state = new MessageFeedState();
        for (var i = 0; i < feed.maxLines + 2; i++) state.ShowMessage("old " + i);

        // Binding draws what the state already holds. With the two new lines, maxLines + 4
        // messages have been sent, so the first four old ones are gone and "old 4" leads.
        var binding = new FeedBinding(state, feed);
        state.ShowMessage("new");
        state.ShowMessage("new");
        Frames(1);
        var lines = Lines(feed);
        Assert.Equal(feed.maxLines, lines.Count);
        Assert.Equal(["new", "new"], lines[^2..]);
        Assert.Equal("old 4", lines[0]);

        state.Clear();
        Frames(1);
        Assert.Empty(Lines(feed));

        // From here on the state still takes messages, but the feed must no longer hear of them.
        binding.Detach();
        state.ShowMessage("after");
        Frames(1);
        Assert.Empty(Lines(feed));
    }
}
