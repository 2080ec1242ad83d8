/*
 * Checks the coloured debug lines that DLog prints for a DLogValue record, and the list of records
 * it keeps. Output is read back from the log captured by the fixture. Records come in two kinds,
 * and the tests cover both: those set up by hand, and those tied to an owner through RegisterAuto,
 * which names and lists them. A DLog component in the scene later removes records whose owner was
 * destroyed.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class DLogTests : FrameworkFixture
{
    /// <summary>
    /// Logged at Info level like ordinary output, so it appears in Infos and not among the
    /// warnings.
    /// </summary>
    private const string NotAuto = "<color=red>This component isn't auto</color>";

    private sealed class Chat : Behaviour
    {
        public readonly DLogValue dlog = new("Chat", true);
    }

    private string[] Infos() => Texts(LogLevel.Info);

    private Chat MakeRegisteredChat(string objectName = "ChatManager")
    {
        // RegisterAuto takes the component itself, so the object must exist before the record can
        // be named after it.
        var chat = new SceneObject(objectName).AddComponent<Chat>();
        chat.dlog.RegisterAuto(chat);
        return chat;
    }

    [Fact]
    public void DPrintWrapsTheTextInItsColourWhileTheSwitchIsOn()
    {
        DLog.DPrint("joined lobby", "green", new DLogValue("Lobby", true));
        Assert.Equal(new[] { "<color=green>joined lobby</color>" }, Infos());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecordSwitchedOffPrintsNothingWhateverIsAsked(bool registered)
    {
        LoadScene(_ => { });
        var record = new DLogValue("Quiet", false);
        if (registered) record.RegisterAuto(new SceneObject("Owner").AddComponent<Chat>());

        DLog.DPrint("a", "red", record);
        DLog.DPrintAutoColor("b", Color.Red, record);
        DLog.DPrintAutoColor("c", Color.White, record);

        // Looks at every log level, so the notice about a record that isn't auto must stay silent
        // too.
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Five colours have names of their own and the rest fall back to black. Half-transparent red
    /// falls back as well, so alpha is part of the match.
    /// </summary>
    public static TheoryData<Color, string> ColourCases => new()
    {
        { Color.Black, "black" },
        { Color.Yellow, "yellow" },
        { Color.Red, "red" },
        { Color.Green, "green" },
        { Color.Blue, "blue" },
        { Color.White, "black" },
        { Color.Grey, "black" },
        { new Color(1, 0, 0, 0.5f), "black" },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void DPrintAutoColorNamesTheColourAndThePrintingType(Color colour, string name)
    {
        LoadScene(_ => { });
        var chat = MakeRegisteredChat();
        DLog.DPrintAutoColor("connected", colour, chat.dlog);
        // Exactly one line is expected: a registered record must not bring up the notice about
        // hand-made ones.
        Assert.Equal(new[] { $"<color={name}>Chat:connected</color>" }, Infos());
    }

    [Fact]
    public void DPrintAutoColorWarnsFirstAboutARecordSetUpByHand()
    {
        var record = new DLogValue("Hand made", true) { typeName = "Bot" };
        DLog.DPrintAutoColor("spawned", Color.Green, record);
        Assert.Equal(new[] { NotAuto, "<color=green>Bot:spawned</color>" }, Infos());
    }

    [Fact]
    public void RegisterAutoNamesTheRecordAfterItsOwnerAndListsItOnce()
    {
        LoadScene(_ => { });
        var chat = MakeRegisteredChat("ChatManager");
        // The second registration, after the one in MakeRegisteredChat, must not add a second
        // entry.
        chat.dlog.RegisterAuto(chat);

        Assert.True(chat.dlog.IsAuto);
        Assert.Same(chat, chat.dlog.LinkedComponent);
        Assert.Equal("ChatManager", chat.dlog.nameOfComponent);
        Assert.Equal("Chat", chat.dlog.typeName);
        Assert.Equal("Script:Chat, GameObject:ChatManager", chat.dlog.name);
        // Matches by reference, so other records in the static list do not disturb the count.
        Assert.Single(DLog.ScriptsToDebug, r => ReferenceEquals(r, chat.dlog));
    }

    [Fact]
    public void ADestroyedOwnerLeavesTheListAtTheNextOnceASecondSweep()
    {
        LoadScene(_ => new SceneObject("DLog").AddComponent<DLog>());
        var doomed = MakeRegisteredChat("Doomed");
        var alive = MakeRegisteredChat("Alive");
        Frames(1, 0.25f);

        EngineObject.Destroy(doomed.GameObject);
        // Destroying the owner does not unlist its record at once. It was destroyed after frame 1,
        // so the record is still listed after frame 5, at 1.25 s, and is gone after frame 6, at
        // 1.5 s.
        Frames(4, 0.25f);
        Assert.Contains(doomed.dlog, DLog.ScriptsToDebug);
        Frames(1, 0.25f);

        Assert.DoesNotContain(doomed.dlog, DLog.ScriptsToDebug);
        Assert.Contains(alive.dlog, DLog.ScriptsToDebug);
    }

    [Fact]
    public void ARecordSetUpByHandIsNotListed()
    {
        var record = new DLogValue("Hand made", true);
        Assert.DoesNotContain(record, DLog.ScriptsToDebug);
    }
}
