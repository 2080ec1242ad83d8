/*
 * Exercises the key-value store through its public calls: values set in memory, written by Save
 * and read back after Reload. Most round trips follow the order set, Save, ReadFromDiskNext, get;
 * without the reload the get could be answered from memory and prove nothing about the file. The
 * other tests cover missing keys, changes of kind, deletes, failed saves, quitting, a moved data
 * folder, hand-edited files and parallel writers.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Tests.AppLife;
using Store = Brickfire.Engine.Prefs.Prefs;

namespace Brickfire.Engine.Tests.Prefs;

public class PrefsTests : AppStateTest
{
    private string StoreFile => Path.Combine(Folder, Store.FileName);

    /// <summary>Forgets the values in memory so the next read comes from disk.</summary>
    private static void ReadFromDiskNext() => Store.Reload();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsSurviveASave(int value)
    {
        Store.SetInt("PLAYER_LEVEL_KEY", value);
        Store.Save();
        ReadFromDiskNext();
        // The default 12345 is none of the cases, so a lost value cannot look like a kept one.
        Assert.Equal(value, Store.GetInt("PLAYER_LEVEL_KEY", 12345));
    }

    /// <summary>
    /// The cases include the lowest finite float, the smallest positive one, NaN and infinity,
    /// which a text format can easily round or reject.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(-3.4028235E+38f)]
    [InlineData(1.401298E-45f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void FloatsSurviveASaveBitForBit(float value)
    {
        Store.SetFloat("SETTINGS_SENSITIVITY_KEY", value);
        Store.Save();
        ReadFromDiskNext();
        // Comparing the raw bits shows differences that number equality can hide, such as the sign
        // of a zero or the payload of a NaN.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Store.GetFloat("SETTINGS_SENSITIVITY_KEY", 9f)));
    }

    /// <summary>
    /// Covers characters that need escaping, text beyond ASCII, and a string of digits that must
    /// come back as a string and not turn into a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Bricky")]
    [InlineData("quote \" backslash \\ newline \n tab \t")]
    [InlineData("Ünïcødé ✓ 砖")]
    [InlineData("1735689600000")]
    public void StringsSurviveASave(string value)
    {
        Store.SetString("RememberLevelBricky", value);
        Store.Save();
        ReadFromDiskNext();
        Assert.Equal(value, Store.GetString("RememberLevelBricky", "default"));
    }

    [Fact]
    public void MissingKeysReadAsTheCallersDefault()
    {
        Assert.False(Store.HasKey("Player Kills Key"));
        Assert.Equal(7, Store.GetInt("Player Kills Key", 7));
        Assert.Equal(0.25f, Store.GetFloat("Player Kills Key", 0.25f));
        Assert.Equal("none", Store.GetString("Player Kills Key", "none"));
        // With no default given, a missing int reads as 0.
        Assert.Equal(0, Store.GetInt("Player Kills Key"));
    }

    /// <summary>
    /// A key holds one kind at a time. While "k" is the int 5, reading it as float gives the
    /// caller's 1.5 and not a converted 5; after SetFloat the int is gone, so GetInt gives -1.
    /// </summary>
    [Fact]
    public void AValueReadAsAnotherKindGivesTheDefaultAndAWriteOfAnotherKindReplacesIt()
    {
        Store.SetInt("k", 5);
        Assert.True(Store.HasKey("k"));
        Assert.Equal(1.5f, Store.GetFloat("k", 1.5f));
        Assert.Equal("d", Store.GetString("k", "d"));

        Store.SetFloat("k", 2f);
        Store.Save();
        ReadFromDiskNext();
        Assert.Equal(-1, Store.GetInt("k", -1));
        Assert.Equal(2f, Store.GetFloat("k", 0f));
    }

    [Fact]
    public void DeletingOneKeyLeavesTheOthers()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "two");
        // Puts both keys on disk first, so that the later save has to remove "a" from an existing
        // file.
        Store.Save();

        Store.DeleteKey("a");
        // Deleting a key that does not exist must neither throw nor disturb the others.
        Store.DeleteKey("never there");
        Store.Save();
        ReadFromDiskNext();

        Assert.False(Store.HasKey("a"));
        Assert.Equal("two", Store.GetString("b"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreOnDisk()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.Save();

        Store.DeleteAll();
        // DeleteAll needs a Save like any other change; the reload would otherwise bring the old
        // file's values back.
        Store.Save();
        ReadFromDiskNext();

        Assert.False(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
    }

    [Fact]
    public void NothingReachesTheDiskBeforeASave()
    {
        Store.SetInt("a", 1);
        Assert.False(File.Exists(StoreFile));
        // Reload drops unsaved changes: with no file to load, "a" is gone.
        ReadFromDiskNext();
        Assert.False(Store.HasKey("a"));
    }

    [Fact]
    public void SavingLeavesOnlyTheStoreFileInTheDataFolder()
    {
        for (var i = 0; i < 3; i++)
        {
            Store.SetInt("count", i);
            Store.Save();
        }
        // The whole folder listing is compared, so a leftover temporary or backup file from any of
        // the three saves fails the test.
        Assert.Equal(new[] { StoreFile }, Directory.GetFileSystemEntries(Folder));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheChangesStayPendingForTheNextSave()
    {
        // A directory at the store's path makes the save fail, since a file cannot take its place.
        Directory.CreateDirectory(StoreFile);
        Store.SetInt("a", 42);

        Store.Save();
        Assert.True(Logged.Any(LogLevel.Error, StoreFile));
        // The failed save must also clean up after itself: only the blocking directory is left.
        Assert.Equal(new[] { StoreFile }, Directory.GetFileSystemEntries(Folder));

        Directory.Delete(StoreFile);
        // Nothing is set again before this second save, so 42 can reach the disk only if the
        // failed save left the change pending.
        Store.Save();
        ReadFromDiskNext();
        Assert.Equal(42, Store.GetInt("a"));
    }

    [Fact]
    public void TheStoreIsSavedWhenTheApplicationQuits()
    {
        Store.SetString("PLAYER_NICK_KEY", "Bricky");
        // Quitting takes the place of an explicit Save; the reload then proves that the value came
        // from disk.
        App.NotifyQuitting();
        ReadFromDiskNext();
        Assert.Equal("Bricky", Store.GetString("PLAYER_NICK_KEY"));
    }

    [Fact]
    public void TheStoreFollowsTheDataFolder()
    {
        // The test never creates this folder, so the file can exist at the end only if the calls
        // below create the folder too.
        var other = Path.Combine(Folder, "other");
        App.SetDataPath(other);
        ReadFromDiskNext();
        Store.SetInt("a", 1);
        Store.Save();
        Assert.Equal(Path.Combine(other, Store.FileName), Store.FilePath);
        Assert.True(File.Exists(Path.Combine(other, Store.FileName)));
    }

    [Fact]
    public void AHandWrittenFileWithMissingSectionsAndCommentsLoads()
    {
        // The text has a comment, a trailing comma and no section but "floats", so the loader must
        // tolerate all three.
        File.WriteAllText(StoreFile, """
            // edited by hand
            { "format": 1, "floats": { "SETTINGS_MUSIC_VOLUME_KEY": 0.75 }, }
            """);
        Assert.Equal(0.75f, Store.GetFloat("SETTINGS_MUSIC_VOLUME_KEY"));
        Assert.False(Store.HasKey("anything else"));
    }

    [Fact]
    public void ConcurrentWritersLoseNothing()
    {
        // The 200 keys are distinct, so each must survive whatever order the threads run in. An
        // update lost between threads reads back as -1 below, which no key holds.
        Parallel.For(0, 200, i => Store.SetInt("key" + i, i));
        Store.Save();
        ReadFromDiskNext();
        for (var i = 0; i < 200; i++) Assert.Equal(i, Store.GetInt("key" + i, -1));
    }
}
