using System.Globalization;
using Brickfire.Engine.AppLife;

namespace Brickfire.Game.Services.Analytics;

/// <summary>
/// Writes a report of every exception nobody caught (on any thread, or in a task nobody waited on)
/// to "analytics/crashes.jsonl" in the data folder. Writing never throws, so a report cannot
/// cause a second crash.
/// </summary>
public sealed class CrashReporter
{
    public const string CrashesFileName = "crashes.jsonl";
    public const string UnhandledSource = "unhandled";
    public const string UnobservedTaskSource = "unobserved task";

    // A report keeps the start of a very long text; the file stays bounded either way.
    private const int MaxTextLength = 32 * 1024;

    private static readonly object Gate = new();
    private static CrashReporter? _installed;

    private readonly JsonLinesFile _file;

    public CrashReporter(JsonLinesFile file) => _file = file;

    /// <summary>Subscribes to the process's unhandled and unobserved exceptions; once per process.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (_installed != null) return;
            _installed = new CrashReporter(new JsonLinesFile(Path.Combine(AnalyticsManager.Folder, CrashesFileName)));
            AppDomain.CurrentDomain.UnhandledException += _installed.OnUnhandledException;
            TaskScheduler.UnobservedTaskException += _installed.OnUnobservedTaskException;
        }
    }

    internal void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        Write(e.ExceptionObject as Exception, UnhandledSource, e.IsTerminating, e.ExceptionObject?.ToString());

    internal void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e) =>
        Write(e.Exception, UnobservedTaskSource, false, null);

    /// <summary>Stores one report; returns whether it was written.</summary>
    public bool Write(Exception? exception, string source, bool isTerminating, string? fallbackText = null) =>
        _file.Append(w =>
        {
            w.WriteString("time", App.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("source", source);
            w.WriteBoolean("terminating", isTerminating);
            w.WriteString("type", exception?.GetType().FullName ?? "unknown");
            w.WriteString("message", Cut(exception?.Message ?? fallbackText ?? ""));
            w.WriteString("stack", Cut(exception?.ToString() ?? ""));
        });

    private static string Cut(string text)
    {
        if (text.Length <= MaxTextLength) return text;
        // Never split a surrogate pair: half a character is not valid text.
        var length = char.IsHighSurrogate(text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength;
        return text[..length];
    }
}
