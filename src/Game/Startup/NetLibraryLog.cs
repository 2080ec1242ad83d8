using System.Globalization;
using Brickfire.Engine.Logging;
using LiteNetLib;

namespace Brickfire.Game.Startup;

/// <summary>
/// The network library's own messages as one game-log line each, never with a stack trace. While
/// the embedded server tries its preferred port it says nothing: the game reports a taken port itself.
/// </summary>
public sealed class NetLibraryLog : INetLogger
{
    public static readonly NetLibraryLog Instance = new();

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
        if (_quiet) return;
        var text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        var line = "[net] " + text.Split('\n')[0].TrimEnd();
        if (level is NetLogLevel.Error or NetLogLevel.Warning) Log.Warning(line);
        else Log.Info(line);
    }
}
