/*
 * Checks the frame figures at three levels: the percentile function by itself, a FrameStats object
 * watching frames the test drives, and the JSON file that a whole launcher run leaves behind with
 * --stats. The engine loop, the scene list and the log are static, so the class belongs to the
 * engine collection and resets the loop before and after each test. Each test gets its own
 * instance, and with it a data folder of its own.
 */
using System.Text.Json;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

[Collection(EngineCollection.Name)]
public sealed class FrameStatsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-stats-").FullName;

    public FrameStatsTests()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
    }

    /// <summary>
    /// The cases fit a rank of q times the count, rounded up and counted from 1, with no averaging
    /// between neighbours. For ten values 0.95 gives 9.5, so the tenth; 0.9 gives the ninth; 0.5 of
    /// four values gives the second, not 2.5. An empty array gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0.5, 0)]
    [InlineData(new double[] { 7 }, 0.99, 7)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 0.5, 3)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 0.95, 10)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 0.9, 9)]
    public void A_percentile_is_the_smallest_value_with_that_share_at_or_below_it(double[] sorted, double q, double expected)
    {
        Assert.Equal(expected, FrameStats.Percentile(sorted, q));
    }

    [Fact]
    public void A_headless_run_with_stats_writes_one_object_with_every_figure()
    {
        // The "out" folder does not exist yet, so the run has to make it before it can write.
        var file = Path.Combine(_data, "out", "stats.json");

        var exit = Brickfire.Game.Startup.GameLauncher.Run(["--headless", "--frames", "40", "--uncapped", "--stats", file, "--data", _data], paceHeadless: true);

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        Assert.Equal(40, root.GetProperty("frames").GetInt32());
        var frame = root.GetProperty("frameTimeMs");
        double F(JsonElement e, string name) => e.GetProperty(name).GetDouble();
        // Each figure is the upper bound of the one before it, which checks the order from 0 up to
        // max without depending on the machine's speed.
        Assert.InRange(F(frame, "median"), 0, F(frame, "p95"));
        Assert.InRange(F(frame, "p95"), 0, F(frame, "p99"));
        Assert.InRange(F(frame, "p99"), 0, F(frame, "max"));
        var simulation = root.GetProperty("simulationMs");
        Assert.InRange(F(simulation, "median"), 0, F(simulation, "p95"));
        Assert.InRange(F(simulation, "p95"), 0, F(simulation, "p99"));
        Assert.InRange(F(simulation, "p99"), 0, F(simulation, "max"));
        Assert.True(root.GetProperty("peakMemoryBytes").GetInt64() > 1_000_000);
    }

    [Fact]
    public void A_frame_that_loads_a_scene_is_kept_apart_from_the_play_frames()
    {
        const int LoadMilliseconds = 150;
        // A scene that takes a known while to build, as a map does.
        SceneManager.Register(7, "SlowLoad", _ => Thread.Sleep(LoadMilliseconds));
        // It has to exist before the first frame: nothing hands it the frames, it picks them up
        // while the loop runs.
        using var stats = new FrameStats();
        for (var i = 0; i < 10; i++)
        {
            // Asked for ahead of the fifth of ten frames, so play frames lie on both sides of the
            // load.
            if (i == 4) SceneManager.LoadScene(7);
            EngineLoop.Frame(1 / 60f);
        }

        using var json = JsonDocument.Parse(stats.ToJson());
        var root = json.RootElement;
        Assert.Equal(10, root.GetProperty("frames").GetInt32());
        var loading = root.GetProperty("loading");
        Assert.Equal(1, loading.GetProperty("frames").GetInt32());
        Assert.InRange(loading.GetProperty("maxFrameMs").GetDouble(), LoadMilliseconds, double.MaxValue);
        // The total of 10 includes the loading frame, but the play figures must not: their maximum
        // stays below the 150 ms that the load alone takes.
        Assert.InRange(root.GetProperty("frameTimeMs").GetProperty("max").GetDouble(), 0, LoadMilliseconds - 1);
        var collections = root.GetProperty("collections");
        Assert.All(new[] { "gen0", "gen1", "gen2" }, g => Assert.InRange(collections.GetProperty(g).GetInt32(), 0, int.MaxValue));
    }

    [Fact]
    public void Stats_that_cannot_be_written_are_reported_and_the_run_fails()
    {
        var error = new StringWriter();

        // On Linux no ordinary file can be created under /proc, whatever the user's rights, so the
        // write is bound to fail.
        var exit = Brickfire.Game.Startup.GameLauncher.Run(["--headless", "--frames", "2", "--stats", "/proc/stats.json", "--data", _data], error: error, paceHeadless: false);

        Assert.Equal(1, exit);
        Assert.StartsWith("--stats /proc/stats.json: the figures could not be written", error.ToString());
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Directory.Delete(_data, true);
    }
}
