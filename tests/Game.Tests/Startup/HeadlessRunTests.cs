/*
 * Runs the whole game inside the test process through GameLauncher.Run, then reads what the run
 * left in static state: the frame count, the active scene, the data path and the overlay switch.
 * Where a test must look or act during a run, it hooks EngineLoop.FrameEnded and unhooks in a
 * finally block. The constructor resets the loop and starts collecting error log lines; Dispose
 * takes both back, since the next test shares the same statics.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Scenes;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

[Collection(EngineCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-headless-").FullName;
    private readonly List<string> _errors = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; a second lambda
    /// with the same text would not match it.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public HeadlessRunTests()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        _sink = (level, text) => { if (level == LogLevel.Error) _errors.Add(text); };
        Log.MessageLogged += _sink;
    }

    [Fact]
    public void The_game_runs_its_frames_in_the_lobby_without_a_window_and_exits_cleanly()
    {
        var exit = GameLauncher.Run(new[] { "--headless", "--frames", "30", "--data", _data, "--fps" }, paceHeadless: false);

        Assert.Equal(0, exit);
        // A run can log errors and still return 0, so the log is checked as well as the exit code.
        Assert.Empty(_errors);
        Assert.Equal(30, Time.FrameCount);
        Assert.Equal(GameScenes.LobbySceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(Path.GetFullPath(_data), App.DataPath);
        Assert.True(Overlay.ShowFrameTime);
        // The lobby is really there: a main camera and the characters' parts.
        Assert.NotNull(Camera.Main);
        Assert.Contains(BoxModel.All, m => m.Texture != null && m.Texture.StartsWith("textures/skins/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_option_stops_the_game_before_anything_starts()
    {
        var error = new StringWriter();

        var exit = GameLauncher.Run(new[] { "--headless", "--frames", "lots" }, error: error, paceHeadless: false);

        Assert.Equal(GameOptionsParser.UsageErrorExitCode, exit);
        Assert.Contains("'lots'", error.ToString());
        Assert.Equal(0, Time.FrameCount);
    }

    /// <summary>
    /// Three ways to fail: the path is itself a file, its parent is a file system that takes no new
    /// folders, or a file stands in the middle of the path. Only the first gets the wording about a
    /// file.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd", "is a file, not a folder")]
    [InlineData("/proc/brickfire", "cannot be made or written to")]
    [InlineData("/etc/passwd/saves", "cannot be made or written to")]
    public void An_unusable_data_folder_is_named_in_one_line_with_the_usage_code(string folder, string problem)
    {
        var error = new StringWriter();

        var exit = GameLauncher.Run(["--headless", "--frames", "5", "--data", folder], error: error, paceHeadless: false);

        Assert.Equal(GameOptionsParser.UsageErrorExitCode, exit);
        // The split drops the empty piece after the final line break, so Single counts real lines
        // only.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"--data {folder}: the folder {problem}", line);
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void A_direct_start_without_a_mode_plays_the_maps_first_mode()
    {
        object? mode = null;
        // Read after every frame because the room belongs to the running game. Until a room is
        // joined the value is null; the last frame's reading is the one asserted.
        void ReadMode() => mode = Brickfire.Game.Network.GameNetwork.Client.CurrentRoom?.CustomProperties.GetValueOrDefault(Brickfire.Game.Match.NetRoomManager.CustomRoomGameMode);
        EngineLoop.FrameEnded += ReadMode;
        int exit;
        try { exit = GameLauncher.Run(["--headless", "--frames", "30", "--offline", "--play", "TwinBases", "--data", _data], paceHeadless: false); }
        finally { EngineLoop.FrameEnded -= ReadMode; }

        Assert.Equal(0, exit);
        Assert.Empty(_errors);
        Assert.Equal("TwinBases", SceneManager.ActiveScene.Name);
        Assert.Equal("TeamMatch", mode);
    }

    [Fact]
    public void A_milestone_reached_in_a_run_of_the_game_is_reported_as_an_unlocked_achievement()
    {
        // The analytics start once per process: this run's folder must be the one they start in.
        AnalyticsManager.Reset();
        var won = false;
        void WinOnce()
        {
            // Waits for the analytics to be up, then adds the win once; without the flag each
            // later frame would add another.
            if (won || !AnalyticsManager.IsInitialized) return;
            won = true;
            PlayerManager.AddWins(Brickfire.Game.Catalogue.ModeType.DeathMatch, 1);
        }
        EngineLoop.FrameEnded += WinOnce;
        int exit;
        try { exit = GameLauncher.Run(["--headless", "--frames", "120", "--data", _data], paceHeadless: true); }
        finally { EngineLoop.FrameEnded -= WinOnce; }

        Assert.Equal(0, exit);
        // If the analytics never came up, the win was never added; this tells that case from a win
        // that went unreported.
        Assert.True(won);
        var events = Path.Combine(App.DataPath, AnalyticsManager.FolderName, AnalyticsManager.EventsFileName);
        // The file holds one event per line, so Single fails both on a missing unlock and on one
        // reported twice.
        var unlock = Assert.Single(File.ReadAllLines(events), line => line.Contains(AchievementReport.EventName, StringComparison.Ordinal));
        Assert.Contains(Brickfire.Game.Catalogue.GameServiceId.achievement_fighter, unlock, StringComparison.Ordinal);
        // Outside a run nothing is reported: the tests that follow see only their own events.
        PlayerManager.AddWins(Brickfire.Game.Catalogue.ModeType.DeathMatch, 4);
        Assert.Single(File.ReadAllLines(events), line => line.Contains(AchievementReport.EventName, StringComparison.Ordinal));
        AnalyticsManager.Reset();
    }

    public void Dispose()
    {
        Log.MessageLogged -= _sink;
        EngineLoop.Reset();
        // The --fps option switches this static on, and it would stay on for the tests that
        // follow.
        Overlay.ShowFrameTime = false;
        // A folder that cannot be removed because of an IOException does not fail a test that has
        // passed; other exceptions still surface.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
