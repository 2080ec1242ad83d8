using Brickfire.Engine.Logging;

namespace Brickfire.Engine.AppLife;

public static partial class App
{
    private static bool _isPaused;
    private static bool _isQuitting;
    private static int _quitRequested;

    /// <summary>The window lost focus or was minimised.</summary>
    public static event Action? Paused;

    /// <summary>The window is back after a pause.</summary>
    public static event Action? Resumed;

    /// <summary>The application is closing; raised once. Stores save here.</summary>
    public static event Action? Quitting;

    public static bool IsPaused
    {
        get { lock (Gate) return _isPaused; }
    }

    public static bool IsQuitting
    {
        get { lock (Gate) return _isQuitting; }
    }

    /// <summary>Whether a <see cref="RequestQuit"/> waits for a runner to take it.</summary>
    public static bool QuitRequested => Volatile.Read(ref _quitRequested) != 0;

    /// <summary>Asks the game to end at the next frame boundary; safe from any thread (signal handlers).</summary>
    public static void RequestQuit() => Volatile.Write(ref _quitRequested, 1);

    /// <summary>
    /// Called by the runners between frames: true once per request, after which the runner ends the
    /// game the way closing the window does, so the quit runs on the main thread and never inside a frame.
    /// </summary>
    public static bool TakeQuitRequest() => Interlocked.Exchange(ref _quitRequested, 0) != 0;

    /// <summary>Called by the window runner; raises <see cref="Paused"/> only when not already paused.</summary>
    public static void NotifyPaused()
    {
        if (SetPaused(true)) Raise(Paused, nameof(Paused));
    }

    /// <summary>Called by the window runner; raises <see cref="Resumed"/> only when paused.</summary>
    public static void NotifyResumed()
    {
        if (SetPaused(false)) Raise(Resumed, nameof(Resumed));
    }

    /// <summary>Called by the window runner when the window closes; raises <see cref="Quitting"/> the first time only.</summary>
    public static void NotifyQuitting()
    {
        lock (Gate)
        {
            if (_isQuitting) return;
            _isQuitting = true;
        }
        Raise(Quitting, nameof(Quitting));
    }

    private static bool SetPaused(bool paused)
    {
        lock (Gate)
        {
            if (_isPaused == paused) return false;
            _isPaused = paused;
            return true;
        }
    }

    // One failing listener must not keep the others (say, the preference store's save) from running.
    private static void Raise(Action? notification, string name)
    {
        if (notification == null) return;
        foreach (var listener in notification.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{name} listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
            }
        }
    }
}
