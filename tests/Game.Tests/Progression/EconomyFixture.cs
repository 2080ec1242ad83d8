using System.Collections.Concurrent;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Progression;

/// <summary>
/// A fresh data folder and preference store, no owned items, and a device clock the test moves by
/// hand (the server clock is off). Times are given in the machine's local zone, as the day timers see them.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class EconomyFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-economy-").FullName;
    private readonly GameServicesScope _services = GameServicesScope.Of(new MatchServices { SavePreferences = static () => { } });
    private readonly Action<LogLevel, string> _sink;
    // The network library logs from its own threads: a concurrent queue reads as a snapshot while they write.
    protected readonly ConcurrentQueue<(LogLevel Level, string Text)> Logged = new();

    protected EconomyFixture()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        PurchaseManager.Clear();
        GameClock.Reset();
        Clock = Local(2026, 3, 10, 12, 0, 0);
        GameClock.Device = () => Clock;
        TimeManager.ForgetCaches();
        Log.WriteToConsole = false;
        _sink = (level, text) => Logged.Enqueue((level, text));
        Log.MessageLogged += _sink;
    }

    /// <summary>What the device clock reads.</summary>
    /// <summary>The game's services for this test; saves write nothing unless the test says so.</summary>
    protected MatchServices Services => _services.Services;

    protected DateTimeOffset Clock { get; set; }

    protected static DateTimeOffset Local(int year, int month, int day, int hour, int minute, int second)
    {
        var local = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, TimeZoneInfo.Local.GetUtcOffset(local));
    }

    /// <summary>Runs engine frames, a fiftieth of a second each unless told.</summary>
    protected static void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++) EngineLoop.Frame(dt);
    }

    /// <summary>As a new process would start: the in-memory copies are gone, the store stays.</summary>
    protected void Restart()
    {
        TimeManager.ForgetCaches();
        CacheUtil.Clear();
        GameClock.Reset();
        GameClock.Device = () => Clock;
    }

    public void Dispose()
    {
        Log.MessageLogged -= _sink;
        // The store is process-wide: nothing set here may reach the next test.
        Prefs.DeleteAll();
        GameClock.Reset();
        TimeManager.ForgetCaches();
        CacheUtil.Clear();
        PurchaseManager.Clear();
        _services.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
