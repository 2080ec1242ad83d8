/*
 * Checks the two ways save files are protected: AtomicFile replaces a file as a whole or leaves it
 * alone, and DamagedFile moves a bad file aside under a new name. Each test works in the fresh
 * folder of the base class, so listing that folder also shows any leftover temporary file.
 */
using System.Text;
using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

public class AtomicFileTests : AppStateTest
{
    [Fact]
    public void ReplacesTheWholeFileAndLeavesNothingElse()
    {
        var path = Path.Combine(Folder, "save.json");
        // The old text is longer than the new, so writing over it in place would leave its tail
        // behind.
        File.WriteAllText(path, "a much longer old content that must not survive");

        AtomicFile.WriteAllBytes(path, "new"u8);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
    }

    [Fact]
    public void AFailedWriteKeepsTheTargetAndRemovesTheTemporaryFile()
    {
        // A folder standing where the file should go makes the final rename fail.
        var path = Path.Combine(Folder, "save.json");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes("x")));

        Assert.True(Directory.Exists(path));
        // GetFiles lists files only, so the folder in the way does not count, but a leftover
        // temporary file would.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void ASetAsideFileGetsATimeStampedNameThatNeverOverwritesAnEarlierOne()
    {
        // The stopped clock gives both files the same stamp, which forces the name clash that the
        // -2 ending resolves.
        App.Clock = new FixedClock(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero), TimeZoneInfo.Utc);
        var path = Path.Combine(Folder, "save.json");

        File.WriteAllText(path, "first");
        var first = DamagedFile.SetAside(path);
        File.WriteAllText(path, "second");
        var second = DamagedFile.SetAside(path);

        Assert.Equal(path + ".damaged-20260304T050607Z", first);
        Assert.Equal(path + ".damaged-20260304T050607Z-2", second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        Assert.False(File.Exists(path));
    }
}
