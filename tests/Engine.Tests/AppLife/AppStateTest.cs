using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

/// <summary>
/// Base of tests that use the application or the preference store: a fresh data folder per test,
/// the application reset, the store emptied, and the log captured.
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class AppStateTest : IDisposable
{
    protected AppStateTest()
    {
        Folder = Directory.CreateTempSubdirectory("brickfire-test-").FullName;
        App.ResetForTests();
        App.SetDataPath(Folder);
        Brickfire.Engine.Prefs.Prefs.Reload();
    }

    /// <summary>The test's data folder.</summary>
    protected string Folder { get; }

    protected LogCapture Logged { get; } = new();

    public void Dispose()
    {
        Logged.Dispose();
        Brickfire.Engine.Prefs.Prefs.Reload();
        App.ResetForTests();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
