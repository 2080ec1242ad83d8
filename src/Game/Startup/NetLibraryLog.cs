using Brickfire.Engine.Logging;
using Brickfire.Net.Server;
using LiteNetLib;

namespace Brickfire.Game.Startup;

/// <summary>
/// The network library's own messages in the game log, throttled as the server's peer offences are.
/// While the embedded server tries its preferred port it says nothing: the game reports a taken port itself.
/// </summary>
public sealed class NetLibraryLog : INetLogger
{
    public static readonly NetLibraryLog Instance = new();

    private readonly LibraryLog _lines = new(Write);
    private volatile bool _quiet;

    /// <summary>Silences the library while action runs.</summary>
    public T Quietly<T>(Func<T> action)
    {
        _quiet = true;
        try { return action(); }
        finally { _quiet = false; }
    }

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (!_quiet) _lines.WriteNet(level, str, args);
    }

    /// <summary>Writes the counts still pending, so they land in this run's log and not in a later one's.</summary>
    public void Flush() => _lines.Flush();

    private static void Write(NetLogLevel level, string text)
    {
        var line = "[net] " + text;
        if (level is NetLogLevel.Error or NetLogLevel.Warning) Log.Warning(line);
        else Log.Info(line);
    }
}
