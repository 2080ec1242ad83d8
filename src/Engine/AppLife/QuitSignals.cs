using System.Runtime.InteropServices;

namespace Brickfire.Engine.AppLife;

/// <summary>
/// Turns SIGINT and SIGTERM into <see cref="App.RequestQuit"/> for as long as it is kept, so that
/// a signal saves the settings and stops the game like closing the window does. A second signal
/// while the quit is pending or running ends the process at once, in case the game no longer gets there.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    private QuitSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];

    public static QuitSignals Listen() => new();

    private static void OnSignal(PosixSignalContext context)
    {
        if (App.QuitRequested || App.IsQuitting) return;
        context.Cancel = true;
        App.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
