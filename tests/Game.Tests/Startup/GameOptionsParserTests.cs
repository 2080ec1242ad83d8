/*
 * Checks how a command line turns into game options, by feeding one-line strings to the parser and
 * reading back three things: the parse result, the normal output and the error output. Good lines
 * must give an options object equal to the expected one, with no error text and exit code 0. Bad
 * lines must give no options, the usage exit code and an explanation. Help also gives no options,
 * but exits with 0. The tests go through one helper, which splits the line and captures both
 * writers, so no console or process is involved.
 */
using Brickfire.Game.Scenes.HudPreview;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

public class GameOptionsParserTests
{
    /// <summary>
    /// A row sets just the properties that should differ from a default GameOptions, so an option
    /// that changes something else as well fails its row. Some values are derived: "--screenshot
    /// shot.png" without --frames expects the default screenshot frame count, while an explicit
    /// "--frames 120" wins over it. "[::1]:7000" gives the host "::1" without brackets and the port
    /// 7000.
    /// </summary>
    public static TheoryData<string, GameOptions> GoodLines => new()
    {
        { "", new GameOptions() },
        { "--headless", new GameOptions { Headless = true } },
        { "--headless --frames 300 --data /tmp/x", new GameOptions { Headless = true, Frames = 300, DataPath = "/tmp/x" } },
        { "--screenshot shot.png", new GameOptions { ScreenshotPath = "shot.png", Frames = GameOptions.DefaultScreenshotFrames } },
        { "--screenshot out/a.PNG --frames 120", new GameOptions { ScreenshotPath = "out/a.PNG", Frames = 120 } },
        { "--frames 1 --fps", new GameOptions { Frames = 1, ShowFrameTime = true } },
        { "--data=saves --fps", new GameOptions { DataPath = "saves", ShowFrameTime = true } },
        { "--server 10.1.2.3:5055", new GameOptions { Server = new ServerAddress("10.1.2.3", 5055) } },
        { "--server [::1]:7000", new GameOptions { Server = new ServerAddress("::1", 7000) } },
        { "--offline", new GameOptions { Offline = true } },
        { "--map OldTown --viewer", new GameOptions { MapName = "OldTown", Viewer = true } },
        { "--play BlockArena", new GameOptions { MapName = "BlockArena", Play = true } },
        { "--play TwinBases", new GameOptions { MapName = "TwinBases", Play = true } },
        { "--headless --uncapped --stats s.json", new GameOptions { Headless = true, Uncapped = true, StatsPath = "s.json" } },
        { "--screen teamgame", new GameOptions { Screen = HudPreviewView.TeamGame } },
        { "--play TwinBases --mode TeamMatch --headless", new GameOptions { MapName = "TwinBases", Play = true, PlayMode = "TeamMatch", Headless = true } },
        { "--play OldTown --demo shoot", new GameOptions { MapName = "OldTown", Play = true, Demo = MatchDemoAction.Shoot } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_command_line_gives_the_options_it_names(string line, GameOptions expected)
    {
        var (parse, _, error) = Parse(line);

        Assert.Equal("", error);
        Assert.Equal(0, parse.ExitCode);
        // The parser builds its own object, so this passes on value equality of GameOptions, not
        // on a shared reference.
        Assert.Equal(expected, parse.Options);
    }

    /// <summary>
    /// The second string is a fragment the error text must contain, so wording around it may change
    /// freely. The rows cover missing values, values out of range and options that exclude or need
    /// one another. 99999999999 does not fit a 32-bit integer and is expected to get the same
    /// "above 0" answer as 0, rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames abc", "not 'abc'")]
    [InlineData("--frames 0", "above 0")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames 1.5", "not '1.5'")]
    [InlineData("--frames 99999999999", "above 0")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot shot.jpg", "ending in .png")]
    [InlineData("--headless --screenshot a.png", "cannot be combined with --headless")]
    [InlineData("--data", "--data")]
    [InlineData("extra", "extra")]
    [InlineData("--server localhost", "not HOST:PORT")]
    [InlineData("--server host:0", "1 to 65535")]
    [InlineData("--server host:http", "1 to 65535")]
    [InlineData("--server ::1:5055", "in brackets")]
    [InlineData("--server a:1 --offline", "contradict")]
    [InlineData("--viewer", "needs a map")]
    [InlineData("--map OldTown", "add --viewer")]
    [InlineData("--map OldTown --viewer --play OldTown", "cannot be combined")]
    [InlineData("--mode TeamMatch", "goes with --play")]
    [InlineData("--play OldTown --mode Duel", "Duel")]
    [InlineData("--screen Lobby", "no screen 'Lobby'")]
    [InlineData("--screen 3", "no screen '3'")]
    [InlineData("--screen Pause --play OldTown", "on its own")]
    [InlineData("--stats", "--stats")]
    [InlineData("--uncapped 3", "'3'")]
    [InlineData("--demo ragdoll", "goes with --play")]
    [InlineData("--play OldTown --demo sit", "'sit'")]
    public void A_bad_command_line_is_explained_and_exits_with_the_usage_code(string line, string explanation)
    {
        var (parse, _, error) = Parse(line);

        // Null options tell the caller not to start the game; the exit code then says what to
        // return.
        Assert.Null(parse.Options);
        Assert.Equal(GameOptionsParser.UsageErrorExitCode, parse.ExitCode);
        Assert.Contains(explanation, error);
        Assert.Contains("--help", error);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_cleanly()
    {
        // Null options with exit code 0 is how help differs from a usage error, so a caller has to
        // look at both.
        var (parse, output, _) = Parse("--help");

        Assert.Null(parse.Options);
        Assert.Equal(0, parse.ExitCode);
        // The list is written by hand: a new option needs its name added here to be covered.
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data", "--fps", "--server", "--offline", "--map", "--viewer", "--play", "--mode", "--screen", "--stats", "--uncapped", "--demo" })
            Assert.Contains(option, output);
    }

    private static (GameOptionsParse Parse, string Output, string Error) Parse(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Splits on spaces and knows no quoting, so a test value cannot hold a space. An empty
        // line gives zero arguments, and "--frames 1 --fps" gives three.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var parse = new GameOptionsParser().Parse(args, output, error);
        return (parse, output.ToString(), error.ToString());
    }
}
