namespace Brickfire.Engine.Logging;

/// <summary>
/// The engine's log. Messages may carry rich-text colour tags; the terminal sink shows them as
/// ANSI colours, other listeners receive the raw text.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Writes to the terminal; tests and the headless server may switch it off.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        MessageLogged?.Invoke(level, message);
        if (!WriteToConsole) return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        var useColour = !Console.IsOutputRedirected || Environment.GetEnvironmentVariable("FORCE_COLOR") != null;
        var text = useColour ? AnsiColourTags.ToAnsi(message) : AnsiColourTags.Strip(message);
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        lock (Gate) writer.WriteLine(prefix + text);
    }
}
