/*
 * Checks where the data and cache folders are and when they are made. The base class has already
 * set a data folder, so a test either sets another path or resets the application to get the
 * default.
 */
using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

public class AppFoldersTests : AppStateTest
{
    [Fact]
    public void TheDataOptionMovesTheDataFolderAndItIsCreatedOnFirstUse()
    {
        var chosen = Path.Combine(Folder, "games", "mine");
        App.SetDataPath(chosen);
        // Setting the path only records it; reading DataPath makes the folder. The check must
        // therefore come before the first read.
        Assert.False(Directory.Exists(chosen));

        Assert.Equal(chosen, App.DataPath);
        Assert.True(Directory.Exists(chosen));
    }

    [Fact]
    public void ARelativeDataOptionIsResolvedAgainstTheWorkingFolder()
    {
        App.SetDataPath("relative-data");
        var expected = Path.GetFullPath("relative-data");
        try
        {
            Assert.Equal(expected, App.DataPath);
        }
        finally
        {
            // This folder lies outside the test's own, so the base class would not remove it.
            Directory.Delete(expected);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void AnEmptyDataOptionIsRefused(string path) =>
        Assert.Throws<ArgumentException>(() => App.SetDataPath(path));

    [Fact]
    public void WithoutTheOptionTheDataFolderIsUnderTheXdgDataHome()
    {
        var xdg = Path.Combine(Folder, "xdg");
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The variable belongs to the whole process, so the old value is put back even if a check
        // fails.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            // Drops the path set by the base class, which would otherwise win over the variable.
            App.ResetForTests();
            Assert.Equal(Path.Combine(xdg, "brickfire"), App.DataPath);
            Assert.True(Directory.Exists(App.DataPath));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    [Fact]
    public void TheCacheFolderIsAPrivateFolderUnderTheSystemTemp()
    {
        var cache = App.CachePath;
        Assert.True(Directory.Exists(cache));
        Assert.StartsWith(Path.GetTempPath(), cache);
        Assert.Equal(cache, App.CachePath);
        // Only the owner may read, write or enter the folder. Windows has no such file modes, and
        // asking for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(cache));
    }
}
