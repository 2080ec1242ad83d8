using Brickfire.Engine;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// A feed of message lines made from a line template. Only the newest lines are kept, so a burst
/// of kills or chat cannot push the feed off its corner of the screen.
/// </summary>
public class BaseMessageViewUI : BaseViewUI
{
    public const int DefaultMaxLines = 6;

    /// <summary>The parent of the lines.</summary>
    public Transform? listViewTransform;

    /// <summary>The name of the line template (a <see cref="MessageEntry"/>).</summary>
    public string messageEntryTemplate = HudTemplates.MessageEntry;

    public int maxLines = DefaultMaxLines;

    /// <summary>Where the lines' text sits: the kill feed hugs the right edge, the chat the left.</summary>
    public Brickfire.Engine.UI.TextAnchor lineAlignment = Brickfire.Engine.UI.TextAnchor.MiddleLeft;

    protected override void Awake() => Clear();

    /// <summary>Takes every line away.</summary>
    public virtual void Clear()
    {
        if (listViewTransform != null) HudRows.Clear(listViewTransform);
    }

    public virtual void ShowMessage(string text)
    {
        if (listViewTransform == null) return;
        HudRows.KeepNewest(listViewTransform, maxLines - 1);
        var line = HudRows.Create<MessageEntry>(messageEntryTemplate, listViewTransform);
        if (line == null) return;
        if (line.text != null) line.text.Alignment = lineAlignment;
        line.Init(text);
    }
}
