using System.Globalization;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Services.Analytics;

/// <summary>
/// Records named game events with one text parameter as JSON lines in the data folder
/// ("analytics/events.jsonl"). Events before <see cref="Initialize"/> has found its folder
/// usable are dropped, not kept for later. Safe from any thread.
/// </summary>
public static class AnalyticsManager
{
    public const string FolderName = "analytics";
    public const string EventsFileName = "events.jsonl";

    private static readonly object Gate = new();
    private static volatile bool _isInitialized;
    private static volatile JsonLinesFile? _events;
    private static Task? _initializing;

    public static bool IsInitialized => _isInitialized;

    /// <summary>The folder analytics and crash reports are written to.</summary>
    public static string Folder => Path.Combine(App.DataPath, FolderName);

    /// <summary>Checks in the background that the events file can be written; once per process.</summary>
    public static Task Initialize()
    {
        lock (Gate)
        {
            if (_initializing != null) return _initializing;
            var file = new JsonLinesFile(Path.Combine(Folder, EventsFileName));
            return _initializing = Task.Run(() => CheckDependencies(file));
        }
    }

    /// <summary>Records an event when the analytics are up; otherwise drops it.</summary>
    public static void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!_isInitialized || _events is not { } events) return;
        events.Append(w =>
        {
            w.WriteString("time", App.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteString("parameter", parameterName);
            w.WriteString("value", parameterValue);
        });
    }

    /// <summary>A manual check that crash reports arrive; nothing calls it during play.</summary>
    public static void CrashReportTest() => throw new InvalidOperationException("test exception please ignore");

    private static void CheckDependencies(JsonLinesFile file)
    {
        var status = DependencyStatus(file);
        if (status == null)
        {
            _events = file;
            _isInitialized = true;
            return;
        }
        Log.Error("Could not resolve all analytics dependencies: " + status);
        _isInitialized = false;
    }

    // Null when the folder exists and takes writes; otherwise what is wrong with it.
    private static string? DependencyStatus(JsonLinesFile file)
    {
        try
        {
            var folder = Path.GetDirectoryName(file.Path)!;
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e)
        {
            return $"folder unavailable ({e.GetType().Name}: {e.Message})";
        }
    }

    /// <summary>Back to not initialised, for tests.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            _initializing = null;
            _isInitialized = false;
            _events = null;
        }
    }
}
