/*
 * Runs the save system through whole game sessions: StartGame builds a new lobby over the same
 * data folder, SaveNow or a pause writes, and another StartGame reads back what was written. Two
 * files are followed, save.dat with the settings record and ppl.dat with the typed key-value
 * store, and damage to one must leave the other usable. A script from an earlier StartGame belongs
 * to an ended session, so tests take the newly returned one before asserting.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Tests.Persistence;

public class LoadSaveScriptTests : SaveFolderFixture
{
    private static string SaveFolder => LoadSaveScript.SaveFolder;

    [Fact]
    public void FirstStartHasNoFilesAndTheFirstPauseWritesNothing()
    {
        var script = StartGame();

        Assert.False(script.m_isLoaded);
        Assert.Null(script.m_loadedData);
        Assert.Null(script.mainSettingsData.friends);
        // The pause alone leaves no folder behind; both files are there only after the resume that
        // follows it.
        App.NotifyPaused();
        Assert.False(Directory.Exists(SaveFolder));
        App.NotifyResumed();
        Assert.Equal(["ppl.dat", "save.dat"], FilesIn(SaveFolder));
    }

    [Fact]
    public void AcceptedSaveBecomesLiveAndValuesComeBackAfterARestart()
    {
        var script = StartGame();
        script.mainSettingsData.friends = [new MainSettings.FriendData { guid = "Rex", type = (int)FriendType.friend }];
        // Values are kept per type, so an int, a string and a bool can share one key without
        // overwriting each other.
        script.SetValue("same", 3);
        script.SetValue("same", "three");
        script.SetValue("same", true);
        script.SetValue("ratio", 0.5f);
        script.SetValue("precise", 0.1);
        SaveNow();

        var loads = 0;
        script = StartGame();
        // The handler must be attached before LoadToGame, the call that turns the record read at
        // start-up into the live settings and raises onLoad.
        script.onLoad += () => loads++;
        script.LoadToGame();

        Assert.True(script.m_isLoaded);
        Assert.Same(script.m_loadedData, script.mainSettingsData);
        Assert.Equal(1, loads);
        Assert.Equal("Rex", Assert.Single(script.mainSettingsData.friends!).guid);
        Assert.Equal(3, script.GetValue("same", 0));
        Assert.Equal("three", script.GetValue("same", ""));
        Assert.True(script.GetValue("same", false));
        Assert.Equal(0.5f, script.GetValue("ratio", 0f));
        Assert.Equal(0.1, script.GetValue("precise", 0.0));
        Assert.Equal(9, script.GetValue("missing", 9));
        // No long was stored under this key, so the default comes back instead of a converted int
        // 3.
        Assert.Equal(7L, script.GetValue("same", 7L));
    }

    /// <summary>
    /// A save written by version 3 is refused by build 4, and ppl.dat goes with the folder, so
    /// "kept" falls back to 0. An equal or higher written version is accepted.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 4, true)]
    public void AnOlderSaveIsDiscardedWithTheWholeFolder(int written, int build, bool accepted)
    {
        var script = StartGame(written);
        script.SetValue("kept", 1);
        SaveNow();
        Assert.Equal(["ppl.dat", "save.dat"], FilesIn(SaveFolder));

        script = StartGame(build);

        Assert.Equal(accepted, script.m_isLoaded);
        Assert.Equal(accepted, Directory.Exists(SaveFolder));
        Assert.Equal(accepted ? 1 : 0, script.GetValue("kept", 0));
    }

    [Fact]
    public void ADamagedSaveDatIsSetAsideAndTheValueStoreSurvives()
    {
        var script = StartGame();
        script.SetValue("kept", 1);
        SaveNow();
        // An empty save.dat cannot be decoded. It is renamed rather than deleted, while ppl.dat is
        // read on its own and still yields 1.
        File.WriteAllBytes(SavePath, []);

        script = StartGame();

        Assert.False(script.m_isLoaded);
        Assert.Equal(1, script.GetValue("kept", 0));
        var files = FilesIn(SaveFolder);
        Assert.Contains("ppl.dat", files);
        Assert.DoesNotContain("save.dat", files);
        Assert.Single(files, f => f.StartsWith("save.dat.damaged-", StringComparison.Ordinal));
        SaveNow();
        Assert.True(StartGame().m_isLoaded);
    }

    /// <summary>
    /// Zero bytes gives an empty file; 40 bytes gives one that begins correctly and then breaks
    /// off. The settings still load, because save.dat is untouched.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void ADamagedPplDatIsSetAsideAndTheDefaultRecordFillsTheStore(int keptBytes)
    {
        var script = StartGame();
        script.SetValue("saved", 1);
        SaveNow();
        File.WriteAllBytes(PplPath, File.ReadAllBytes(PplPath)[..keptBytes]);

        script = StartGame();

        Assert.True(script.m_isLoaded);
        Assert.Equal(0, script.GetValue("saved", 0));
        Assert.Empty(script.m_containerInt);
        Assert.Single(FilesIn(SaveFolder), f => f.StartsWith("ppl.dat.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingWhileDisabledLeavesTheFilesAsTheyAre()
    {
        var script = StartGame();
        script.SetValue("v", 1);
        SaveNow();
        var save = File.ReadAllBytes(SavePath);
        var ppl = File.ReadAllBytes(PplPath);

        // Both the value store and the settings are changed after the flag is set, so a write of
        // either file would show up in the byte comparison.
        script.m_isLoadSystemDisabled = true;
        script.SetValue("v", 2);
        script.mainSettingsData.m_money = 99;
        // What quitting runs; the quit notification itself comes once per process.
        SaveNow();
        App.NotifyPaused();
        App.NotifyResumed();

        Assert.Equal(save, File.ReadAllBytes(SavePath));
        Assert.Equal(ppl, File.ReadAllBytes(PplPath));
    }

    [Fact]
    public void ASecondLoaderInALaterLobbyRemovesItselfAndTheFirstLivesOn()
    {
        var first = StartGame();
        LoadScene(_ => new Brickfire.Engine.SceneObject("Again").AddComponent<LoadSaveScript>());
        Frames(1);

        Assert.Same(first, LoadSaveScript.Instance);
        Assert.False(first == null);
        Assert.Contains("Destroying Again, caused by one singleton instance", Texts(Brickfire.Engine.Logging.LogLevel.Warning));
    }

    [Fact]
    public void TheSaveComponentsLiveOnInTheMatchAndStillSaveOnPause()
    {
        var script = StartGame();
        // This pair gets the first pause, which writes nothing, out of the way. Deleting save.dat
        // afterwards proves that the file decoded at the end was written from the match scene.
        App.NotifyPaused();
        App.NotifyResumed();
        File.Delete(SavePath);
        LoadScene(1, "BlockArena", _ => new Brickfire.Engine.SceneObject("Arena"));

        Assert.Same(script, LoadSaveScript.Instance);
        script.mainSettingsData.m_money = 5;
        App.NotifyPaused();
        App.NotifyResumed();

        Assert.Equal(5, ((MainSettings)SaveRecordCodec.Decode(File.ReadAllBytes(SavePath))).m_money);
    }
}
