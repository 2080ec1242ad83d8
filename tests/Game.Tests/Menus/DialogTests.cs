/*
 * Drives the dialog director, or a dialog builder directly, in a loaded scene and then checks the
 * dialog objects found there. The constructor builds a fresh dialog scene and runs one frame, so a
 * test starts with its own director. A test asks for a dialog, runs a frame, and reads title,
 * lines and buttons through the helpers below. Clicks are made by invoking OnClick, and a further
 * frame runs before the result is checked, so that opening and closing have taken effect.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Menus;

public class DialogTests : FrameworkFixture
{
    private DialogDirector _director = null!;

    public DialogTests()
    {
        LoadScene(_ => _director = DialogSceneBuilder.Build());
        Frames(1);
    }

    /// <summary>
    /// Sorting by sibling index, lowest first, lets tests take the earlier dialog as [0] and the
    /// one above it as [1]. Entries that compare equal to null are dropped first.
    /// </summary>
    private static List<DialogBase> OpenDialogs() =>
        SceneObject.FindAll<DialogBase>().Where(d => d != null).OrderBy(d => d.Transform.SiblingIndex).ToList();

    /// <summary>
    /// Keeps the container's child order. A child needs a label on itself or below it, or reading
    /// Text throws; the Button is looked for on the child itself only.
    /// </summary>
    private static List<(string Caption, float Width, Button Button)> Buttons(DialogBase dialog) =>
        dialog.buttonsContainer!.Transform.Children
            .Select(c => (c.GameObject.GetComponentInChildren<TextLabel>()!.Text, UiObjects.RectOf(c.GameObject).SizeDelta.X,
                c.GameObject.GetComponent<Button>()!))
            .ToList();

    private static string[] Lines(DialogBase dialog) =>
        dialog.content!.Transform.Children.Select(c => c.GameObject.GetComponentInChildren<TextLabel>()!.Text).ToArray();

    /// <summary>
    /// Single throws unless exactly one button has this caption, so a missing or doubled button
    /// fails the test. The click skips the raycast and so does not prove that a pointer could reach
    /// the button.
    /// </summary>
    private static void Press(DialogBase dialog, string caption)
    {
        Buttons(dialog).Single(b => b.Caption == caption).Button.OnClick.Invoke();
        Frames(1);
    }

    [Fact]
    public void ARewardAnnouncementHasOneCoolButtonNoCloseButtonAndASeeThroughBackground()
    {
        // Counts runs instead of setting a flag, so the final check of 1 also catches a callback
        // that runs twice.
        var paid = 0;
        _director.RewardResult("You won 500 gold", () => paid++);
        Frames(1);

        var dialog = Assert.Single(OpenDialogs());
        Assert.Equal("Congratulations!", dialog.titleText!.Text);
        Assert.Equal(new[] { "You won 500 gold" }, Lines(dialog));
        var (caption, width, _) = Assert.Single(Buttons(dialog));
        Assert.Equal(("Cool!", 300f), (caption, width));
        Assert.False(dialog.closeButton!.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.background!.Color.A);
        Assert.True(dialog.panel!.ActiveSelf);

        Press(dialog, "Cool!");
        Assert.Equal(1, paid);
        Assert.Empty(OpenDialogs());
    }

    /// <summary>
    /// The second case passes a null action: Yes must still close the dialog without throwing. In
    /// the third an action is present, but No must leave the count at 0.
    /// </summary>
    [Theory]
    [InlineData("Yes", true, 1)]
    [InlineData("Yes", false, 0)]
    [InlineData("No", true, 0)]
    public void AreYouSureRunsTheSureActionOnlyOnYesAndEitherButtonCloses(string pressed, bool withAction, int expectedRuns)
    {
        var runs = 0;
        _director.AreYouSure(withAction ? () => runs++ : null, "Delete all progress?");
        Frames(1);

        var dialog = Assert.Single(OpenDialogs());
        Assert.Equal("Are you sure?", dialog.titleText!.Text);
        Assert.Equal(new[] { "Delete all progress?" }, Lines(dialog));
        // The order matters here: No is the first child of the container and Yes the second.
        Assert.Equal(new[] { ("No", 300f), ("Yes", 300f) }, Buttons(dialog).Select(b => (b.Caption, b.Width)));
        Assert.True(dialog.background!.Color.A > 0, "the confirmation dims the screen behind it");

        Press(dialog, pressed);
        Assert.Equal(expectedRuns, runs);
        Assert.Empty(OpenDialogs());
    }

    [Fact]
    public void DialogsAreNotQueuedASecondRequestOpensAboveTheFirstAndEachClosesByItsOwnButton()
    {
        var closed = new List<string>();
        _director.RewardResult("first", () => closed.Add("first"));
        // Asked for before any frame has run and while the first is still open, so a director that
        // queued or merged requests would fail the next check.
        _director.RewardResult("second", () => closed.Add("second"));
        Frames(1);

        var open = OpenDialogs();
        Assert.Equal(new[] { "first", "second" }, open.Select(d => Lines(d).Single()));
        var centre = new Vector2(640, 360);
        var hits = new List<UiHit>();
        UiRaycaster.RaycastAll(centre, hits);
        // The ray may hit a child such as a label or the panel, so the owning dialog is looked up
        // through the parents. The first hit must belong to the later dialog.
        Assert.Equal(open[1], hits[0].GameObject.GetComponentInParent<DialogBase>());

        // Closing the upper dialog first makes the callback order "second", "first", the reverse
        // of opening. That shows each button is tied to its own dialog.
        Press(open[1], "Cool!");
        Assert.Equal(new[] { "first" }, OpenDialogs().Select(d => Lines(d).Single()));
        Press(open[0], "Cool!");
        Assert.Equal(new[] { "second", "first" }, closed);
        Assert.Empty(OpenDialogs());
    }

    [Fact]
    public void ACancelableDialogWithoutButtonsClosesWithItsCloseButtonAndShowsOnlyItsOwnText()
    {
        // This question stays open on purpose: if its line or its No and Yes buttons leaked into
        // the next dialog, the checks for one line and no buttons would fail.
        _director.AreYouSure(null, "an earlier question");
        _director.customSettings = new DialogWindow { title = "Server news", description = "Maintenance at noon", isCancelable = true };
        _director.FromCustomSettings();
        Frames(1);

        var custom = OpenDialogs()[1];
        Assert.Equal("Server news", custom.titleText!.Text);
        Assert.Equal(new[] { "Maintenance at noon" }, Lines(custom));
        Assert.Empty(Buttons(custom));
        Assert.True(custom.closeButton!.GameObject.ActiveSelf);

        custom.closeButton.OnClick.Invoke();
        Frames(1);
        Assert.Equal("Are you sure?", Assert.Single(OpenDialogs()).titleText!.Text);
    }

    [Fact]
    public void ALinkLineRunsItsActionAndLeavesTheDialogOpen()
    {
        var builder = (DialogBuilderHyper)_director.dialogBuilder!;
        var opened = 0;
        // The window is described call by call between ResetDialogWindow and Build.
        builder.ResetDialogWindow();
        builder.SetTitle("Licences");
        builder.AddDescription("Fonts and sounds are our own.", false, null);
        builder.AddDescription("Read the licences", true, () => opened++);
        builder.SetNeutralButton("Back", null, 240);
        builder.HidePanel();
        builder.Build();
        Frames(1);

        var dialog = Assert.Single(OpenDialogs());
        Assert.Equal(new[] { "Fonts and sounds are our own.", "Read the licences" }, Lines(dialog));
        Assert.False(dialog.panel!.ActiveSelf);
        Assert.Equal(("Back", 240f), Buttons(dialog).Select(b => (b.Caption, b.Width)).Single());
        // Child 1 is the second line added, the link. Its Button sits in the content and not in
        // the buttons container, so Press could not find it.
        dialog.content!.Transform.GetChild(1).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Frames(1);
        Assert.Equal(1, opened);
        Assert.Single(OpenDialogs());

        // Closes through the builder with no button pressed; this path must also leave an Info
        // entry in the log.
        builder.Close();
        Frames(1);
        Assert.Empty(OpenDialogs());
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("Close DialogHyper", StringComparison.Ordinal));
    }

    [Fact]
    public void LongTextWrapsIntoTallerLinesThatDoNotOverlap()
    {
        var builder = _director.dialogBuilder!;
        builder.ResetDialogWindow();
        builder.SetTitle("Terms");
        // Four copies of a 46-character sentence with three joining spaces make 187 characters,
        // enough to need several rows.
        builder.AddDescription(string.Join(' ', Enumerable.Repeat("Every match is played fairly and with respect.", 4)), false, null);
        builder.AddDescription("Short line", false, null);
        builder.Build();
        Frames(1);
        // Lays everything out again before the rects are read, so the heights compared below
        // belong to the final text.
        UiLayout.RebuildAll();

        var rows = OpenDialogs().Single().content!.Transform.Children.Select(c => UiObjects.RectOf(c.GameObject).Rect).ToArray();
        Assert.True(rows[0].Height > 2 * rows[1].Height, "the long line wraps over several lines");
        // Y grows upwards and marks a rect's lower edge. If the short row has Y 10 and height 20,
        // the long row must start at 30 or higher.
        Assert.True(rows[0].Y >= rows[1].Y + rows[1].Height, "the second line sits below the first");
    }

    [Fact]
    public void ThePlainBuilderHasNoLinesAndShowsItsDescriptionText()
    {
        var plain = new SceneObject("PlainBuilder").AddComponent<DialogBuilder>();
        // This builder is made by hand, so it needs its canvas and template assigned before Build.
        plain.canvas = SceneObject.FindFirst<Canvas>();
        plain.dialogTemplate = DialogTemplates.Dialog;
        // Separate lines are not supported by this builder; it shows one text, set through
        // SetDescription.
        Assert.Throws<NotImplementedException>(() => plain.AddDescription("line", false, null));

        plain.ResetDialogWindow();
        plain.SetTitle("Plain");
        plain.SetDescription("One text");
        plain.Build();
        Frames(1);
        Assert.Equal("One text", Assert.Single(OpenDialogs()).descriptionText!.Text);
    }

    [Fact]
    public void WithoutABuilderTheDirectorLogsAndShowsNothing()
    {
        // The frame after Destroy lets the removal take effect, so the director meets a builder
        // that is gone. It must then log an error and return without throwing.
        EngineObject.Destroy(((DialogBuilderHyper)_director.dialogBuilder!).GameObject);
        Frames(1);
        _director.RewardResult("lost", null);
        Frames(1);
        Assert.Empty(OpenDialogs());
        Assert.Contains(Texts(LogLevel.Error), t => t.Contains("no dialog builder", StringComparison.Ordinal));
    }
}
