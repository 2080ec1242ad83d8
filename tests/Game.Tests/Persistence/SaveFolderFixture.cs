using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Persistence.SaveFiles;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Persistence;

/// <summary>A fresh data folder and store per test; "starting the game" builds a lobby holding the save components.</summary>
public abstract class SaveFolderFixture : FrameworkFixture, IDisposable
{
    protected readonly string DataDir = Directory.CreateTempSubdirectory("brickfire-save-").FullName;

    protected SaveFolderFixture()
    {
        App.SetDataPath(DataDir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        SaveManager.DeleteGamePurchases();
    }

    protected static string SavePath => LoadSaveScript.PathOf("save");

    protected static string PplPath => LoadSaveScript.PathOf("ppl");

    /// <summary>Ends the running game (if any) and starts a new one on the same data folder.</summary>
    protected static LoadSaveScript StartGame(int version = 1)
    {
        EngineLoop.Reset();
        LoadSaveScript script = null!;
        LoadScene(_ =>
        {
            var host = new SceneObject("SaveSystem");
            host.SetActive(false);
            script = host.AddComponent<LoadSaveScript>();
            script.m_saveFileVersion = version;
            host.AddComponent<SaveScript>();
            host.SetActive(true);
        });
        return script;
    }

    /// <summary>Saves as the game does on a pause after start-up.</summary>
    protected static void SaveNow() => SaveScript.Instance!.SaveTheGame();

    protected string[] FilesIn(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray()
            : [];

    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(DataDir, true);
    }
}
