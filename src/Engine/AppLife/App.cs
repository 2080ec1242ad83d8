namespace Brickfire.Engine.AppLife;

/// <summary>
/// The running application: its folders, life-cycle notifications, web addresses, network and
/// clock. Split by concern over the App.*.cs files.
/// </summary>
public static partial class App
{
    private static readonly object Gate = new();

    /// <summary>Back to a fresh start for tests; event subscribers stay.</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            _dataPathOverride = null;
            _dataPath = null;
            _cachePath = null;
            _isPaused = false;
            _isQuitting = false;
        }
        _quitRequested = 0;
        NetworkReachableOverride = null;
        UrlLauncher = LaunchWithShell;
        Clock = TimeProvider.System;
    }
}
