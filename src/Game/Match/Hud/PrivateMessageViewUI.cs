/*
 * Shows the short notices of a SlidingFeed as text rows. The feed decides which lines exist, their
 * slots and their opacity; this class mirrors it with one scene object per line. ShowMessage hands
 * text to the feed, whose LineAdded and LineRemoved events create and destroy the rows, and Update
 * advances the feed before moving and fading them.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Social.Feed;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// A feed of three sliding lines (<see cref="SlidingFeed"/>): the local player's own kill and reward
/// notices, and the kill feed. Lines sit in slots from the top of the list down.
/// </summary>
public class PrivateMessageViewUI : BaseMessageViewUI
{
    public const string TestMessageText = "Some message <color=yellow>+1</color>";

    public readonly SlidingFeed feed = new();

    /// <summary>Distance between the slots.</summary>
    public float slotHeight = HudTemplates.MessageLineHeight + 2;

    /// <summary>
    /// Holds the row of each feed line that got one; Add fills it and Remove empties it.
    /// </summary>
    private readonly Dictionary<FeedLine, RectTransform> _objects = new();

    public PrivateMessageViewUI()
    {
        maxLines = SlidingFeed.SlotCount;
        feed.LineAdded += Add;
        feed.LineRemoved += Remove;
    }

    public override void ShowMessage(string text) => feed.Show(text);

    public override void Clear()
    {
        feed.Clear();
        base.Clear();
    }

    public void TestMessage() => ShowMessage(TestMessageText);

    /// <summary>Where a slot's line sits in the list.</summary>
    public Vector2 SlotPosition(int slot) => new(0, -Math.Min(slot, SlidingFeed.SlotCount - 1) * slotHeight);

    protected override void Update()
    {
        feed.Advance(Time.DeltaTime);
        var step = SlidingFeed.Step(Time.DeltaTime);
        foreach (var line in feed.Lines.Concat(feed.Leaving))
        {
            // A line has no entry when Add found no list or template, and its rect may already be
            // destroyed.
            if (!_objects.TryGetValue(line, out var rect) || rect == null) continue;
            // Covers a fraction of the remaining distance, so rows ease into place: with a step of
            // 0.25, a row 40 away moves 10, then 7.5.
            rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, SlotPosition(line.Slot), step);
            var group = rect.GameObject.GetComponent<CanvasGroup>();
            if (group != null) group.Alpha = SlidingFeed.Alpha(line);
        }
    }

    private void Add(FeedLine line)
    {
        if (listViewTransform == null) return;
        var entry = HudRows.Create<MessageEntry>(messageEntryTemplate, listViewTransform);
        if (entry == null) return;
        if (entry.text != null)
        {
            entry.text.Text = line.Text;
            entry.text.Alignment = lineAlignment;
        }
        var rect = entry.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, HudTemplates.MessageLineHeight);
        rect.AnchoredPosition = SlotPosition(line.Slot);
        // Starts invisible; Update sets the opacity from the feed.
        entry.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        _objects[line] = rect;
    }

    private void Remove(FeedLine line)
    {
        if (_objects.Remove(line, out var rect) && rect != null) Destroy(rect.GameObject);
    }
}
