/*
 * Checks analytics events and crash reports by writing them to real files in a temporary folder
 * and reading the JSON back. The constructor points the app's data path at that folder and resets
 * the static AnalyticsManager; a test then either goes through Initialize and LogEvent, or builds
 * a JsonLinesFile or CrashReporter on a path of its own. Since the files are parsed line by line,
 * a torn or badly escaped line already fails in the parser. The manager's state outlives a test,
 * so Dispose resets it again before the folder is deleted.
 */
using System.Text.Json;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Services;

public class AnalyticsTests : FrameworkFixture, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test and every theory row, so each one starts with its
    /// own empty folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-analytics-").FullName;

    public AnalyticsTests()
    {
        App.SetDataPath(_dir);
        AnalyticsManager.Reset();
    }

    private string EventsPath => Path.Combine(_dir, AnalyticsManager.FolderName, AnalyticsManager.EventsFileName);

    /// <summary>
    /// ReadAllLines splits at a bare \r or \n as well, so an unescaped line break inside a value
    /// would give two fragments and Parse would throw on them.
    /// </summary>
    private static JsonElement[] ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    /// <summary>
    /// The rows cover what JSON escaping can get wrong: quotes and backslashes, line breaks and
    /// tabs, markup characters, text outside ASCII including a surrogate pair, and control
    /// characters down to nul.
    /// </summary>
    [Theory]
    [InlineData("opening")]
    [InlineData("say \"hi\" \\ bye")]
    [InlineData("two\nlines\r\tand a tab")]
    [InlineData("<color=red>Bob</color> & <b>")]
    [InlineData("Grüße, 战斗, 🔥")]
    [InlineData("bell \u0007 and nul \u0000")]
    public async Task AnEventIsOneValidJsonLineThatKeepsItsTextExactly(string value)
    {
        await AnalyticsManager.Initialize();
        AnalyticsManager.LogEvent("ads_event", "reward_video", value);
        // A second event shows that the first line was properly ended, whatever its value
        // contained.
        AnalyticsManager.LogEvent("notification_receive", "Notification enabled", "enabled");

        var lines = ReadLines(EventsPath);
        Assert.Equal(2, lines.Length);
        Assert.Equal(("ads_event", "reward_video", value),
            (lines[0].GetProperty("event").GetString(), lines[0].GetProperty("parameter").GetString(), lines[0].GetProperty("value").GetString()));
        Assert.Equal("notification_receive", lines[1].GetProperty("event").GetString());
        // The time depends on the clock, so it is only required to parse under the invariant
        // culture.
        Assert.True(DateTimeOffset.TryParse(lines[0].GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out _));
    }

    [Fact]
    public async Task EventsBeforeTheAnalyticsAreUpAreLostNotQueued()
    {
        AnalyticsManager.LogEvent("ads_event", "reward_video", "too early");
        Assert.False(File.Exists(EventsPath));

        await AnalyticsManager.Initialize();
        AnalyticsManager.LogEvent("ads_event", "reward_video", "opening");

        // Only the later event is in the file, so the early one was not held back and written once
        // Initialize had run.
        Assert.Equal(new[] { "opening" }, ReadLines(EventsPath).Select(l => l.GetProperty("value").GetString()));
    }

    [Fact]
    public async Task AnUnusableFolderIsLoggedAndEventsAreDroppedWithoutAnError()
    {
        // A plain file already holding the folder's name keeps the directory from being created.
        // Awaiting Initialize would rethrow a failure, so the test also requires that it completes
        // normally.
        File.WriteAllText(Path.Combine(_dir, AnalyticsManager.FolderName), "a file where the folder should be");

        await AnalyticsManager.Initialize();
        AnalyticsManager.LogEvent("ads_event", "reward_video", "opening");

        Assert.False(AnalyticsManager.IsInitialized);
        Assert.Contains(Texts(LogLevel.Error), t => t.StartsWith("Could not resolve all analytics dependencies: folder unavailable", StringComparison.Ordinal));
    }

    [Fact]
    public async Task EventsFromSeveralThreadsAtOnceAreEachAWholeLine()
    {
        await AnalyticsManager.Initialize();
        // The number t is the lambda's own parameter, so each thread keeps its own value, unlike a
        // shared loop variable.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 300; i++) AnalyticsManager.LogEvent("ads_event", "thread " + t, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining makes sure that every LogEvent call has returned before the file is read.
        threads.ForEach(t => t.Join());

        var lines = ReadLines(EventsPath);
        Assert.Equal(1200, lines.Length);
        // Threads may interleave freely, but the events of one thread must keep their order:
        // filtering on "thread 2" has to give 0 to 299 without a gap.
        for (var t = 0; t < 4; t++)
            Assert.Equal(Enumerable.Range(0, 300).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                lines.Where(l => l.GetProperty("parameter").GetString() == "thread " + t).Select(l => l.GetProperty("value").GetString()));
    }

    [Fact]
    public void AFullFileIsRotatedSoNeitherGrowsPastItsLimit()
    {
        var file = new JsonLinesFile(Path.Combine(_dir, "events.jsonl"), maxBytes: 300);
        for (var i = 0; i < 60; i++) Assert.True(file.Append(w => w.WriteNumber("n", i)));

        Assert.True(new FileInfo(file.Path).Length <= 300);
        Assert.True(new FileInfo(file.RotatedPath).Length <= 300);
        Assert.EndsWith("events.1.jsonl", file.RotatedPath, StringComparison.Ordinal);
        // The rotated file holds the older entries, so it is read first. What survives must be an
        // unbroken run ending at 59: if 45 entries are kept, they have to be 15 to 59.
        var kept = ReadLines(file.RotatedPath).Concat(ReadLines(file.Path)).Select(l => l.GetProperty("n").GetInt32()).ToArray();
        Assert.Equal(Enumerable.Range(60 - kept.Length, kept.Length), kept);
    }

    [Fact]
    public void AWriteThatCannotReachItsFileIsLoggedAndNeverThrows()
    {
        // A path below a regular file can be neither opened nor created, so the append fails
        // without any change to permissions.
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "");
        var file = new JsonLinesFile(Path.Combine(blocker, "events.jsonl"));

        Assert.False(file.Append(w => w.WriteString("event", "lost")));
        // Here the callback that fills in the fields throws itself; this too has to come back as
        // false with a warning, not as an exception.
        Assert.False(file.Append(_ => throw new InvalidOperationException("broken field")));
        Assert.Equal(2, Texts(LogLevel.Warning).Count(t => t.StartsWith("Could not write to ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnhandledExceptionAndAnUnobservedTaskFailureAreEachReportedWithTypeMessageAndStack()
    {
        var path = Path.Combine(_dir, "crashes.jsonl");
        var reporter = new CrashReporter(new JsonLinesFile(path));
        Exception thrown;
        // The exception is really thrown, because one that is merely constructed has no stack
        // trace. The second throw is never reached; it only lets the compiler see that "thrown" is
        // assigned on every path that goes on.
        try { ThrowFromHere(); throw null!; }
        catch (InvalidOperationException e) { thrown = e; }

        reporter.OnUnhandledException(null, new UnhandledExceptionEventArgs(thrown, true));
        reporter.OnUnobservedTaskException(null, new UnobservedTaskExceptionEventArgs(new AggregateException(new TimeoutException("room \"A\" timed out"))));
        // The event's exception object is typed as plain object, so a value that is no exception
        // is reported with the type "unknown" and its text as the message.
        reporter.OnUnhandledException(null, new UnhandledExceptionEventArgs("not an exception", false));

        var lines = ReadLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal((CrashReporter.UnhandledSource, true, "System.InvalidOperationException", "boom in the frame loop"),
            (lines[0].GetProperty("source").GetString(), lines[0].GetProperty("terminating").GetBoolean(),
                lines[0].GetProperty("type").GetString(), lines[0].GetProperty("message").GetString()));
        Assert.Contains(nameof(ThrowFromHere), lines[0].GetProperty("stack").GetString(), StringComparison.Ordinal);
        Assert.Equal((CrashReporter.UnobservedTaskSource, false, "System.AggregateException"),
            (lines[1].GetProperty("source").GetString(), lines[1].GetProperty("terminating").GetBoolean(), lines[1].GetProperty("type").GetString()));
        // The aggregate was never thrown and has no stack trace of its own, so the "stack" field
        // must also carry the text of the inner exception.
        Assert.Contains("room \"A\" timed out", lines[1].GetProperty("stack").GetString(), StringComparison.Ordinal);
        Assert.Equal(("unknown", "not an exception"), (lines[2].GetProperty("type").GetString(), lines[2].GetProperty("message").GetString()));
    }

    [Fact]
    public void AVeryLongReportIsCutWithoutSplittingACharacter()
    {
        var path = Path.Combine(_dir, "crashes.jsonl");
        var reporter = new CrashReporter(new JsonLinesFile(path));
        // The symbol takes two UTF-16 units, so the message is 80,000 chars long, well over the
        // 32,768 allowed below.
        Assert.True(reporter.Write(new InvalidOperationException(string.Concat(Enumerable.Repeat("🔥", 40_000))), CrashReporter.UnhandledSource, true));

        var message = ReadLines(path).Single().GetProperty("message").GetString()!;
        Assert.InRange(message.Length, 1, 32 * 1024);
        // A high surrogate in last place would be the first half of a pair whose second half was
        // cut off.
        Assert.False(char.IsHighSurrogate(message[^1]));
    }

    private static void ThrowFromHere() => throw new InvalidOperationException("boom in the frame loop");

    /// <summary>
    /// This hides the base method instead of overriding it. Because the class lists IDisposable
    /// again, a call through the interface lands here, and the base clean-up runs only through the
    /// explicit call.
    /// </summary>
    public new void Dispose()
    {
        AnalyticsManager.Reset();
        base.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
