/*
 * Checks what the preference store does with a file it cannot use as a whole: it logs an error,
 * moves the text to a copy beside the store and answers from defaults. Each test writes raw text
 * to the store's path before its first call to the store, because that call is what finds the
 * damage.
 */
using Brickfire.Engine.Logging;
using Brickfire.Engine.Tests.AppLife;
using Store = Brickfire.Engine.Prefs.Prefs;

namespace Brickfire.Engine.Tests.Prefs;

public class PrefsDamagedFileTests : AppStateTest
{
    private string StoreFile => Path.Combine(Folder, Store.FileName);

    [Theory]
    [InlineData("")]
    [InlineData("{\"format\":1,\"ints\":{\"a\":1")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\":{\"a\":1}}")]
    [InlineData("{\"format\":2,\"ints\":{\"a\":1}}")]
    [InlineData("{\"format\":\"1\",\"ints\":{\"a\":1}}")]
    [InlineData("{\"format\":1,\"ints\":[1]}")]
    public void ADamagedFileIsLoggedKeptBesideTheStoreAndTheStoreStartsFromDefaults(string content)
    {
        File.WriteAllText(StoreFile, content);

        Assert.Equal(-1, Store.GetInt("a", -1));

        Assert.True(Logged.Any(LogLevel.Error, StoreFile));
        var copy = Assert.Single(Directory.GetFiles(Folder, Store.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void TheFirstSaveAfterDamageWritesAFreshFileAndTheCopyStays()
    {
        File.WriteAllText(StoreFile, "{ broken");
        Store.SetInt("a", 3);
        Store.Save();
        // Without the reload, the 3 below could come from memory instead of the fresh file.
        Store.Reload();

        Assert.Equal(3, Store.GetInt("a"));
        Assert.Single(Directory.GetFiles(Folder, Store.FileName + ".damaged-*"));
    }
}
