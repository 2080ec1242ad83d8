/*
 * Subscribes to the log's static event when constructed and stores each message under a lock until
 * Dispose unsubscribes, without which the event would keep feeding this instance.
 */
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Tests.AppLife;

/// <summary>Collects what the log receives while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _messages = [];

    public LogCapture() => Log.MessageLogged += OnMessage;

    public IReadOnlyList<(LogLevel Level, string Message)> Messages
    {
        // Returns a copy made under the lock, so callers can enumerate it while further messages
        // arrive.
        get { lock (_messages) return _messages.ToList(); }
    }

    public bool Any(LogLevel level, string containing) => Count(level, containing) > 0;

    public int Count(LogLevel level, string containing) =>
        Messages.Count(m => m.Level == level && m.Message.Contains(containing, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= OnMessage;

    private void OnMessage(LogLevel level, string message)
    {
        lock (_messages) _messages.Add((level, message));
    }
}
