/*
 * Checks that DataFolderProblem explains why a folder cannot hold the data, or returns null when
 * it can.
 */
using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

public class DataFolderProblemTests : AppStateTest
{
    /// <summary>
    /// The cases are a file in the folder's place, a file as its parent, and /proc, which takes no
    /// new entries.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd", "is a file, not a folder")]
    [InlineData("/etc/passwd/saves", "cannot be made")]
    [InlineData("/proc/brickfire-saves", "cannot be made")]
    [InlineData("/proc", "cannot be made or written to")]
    public void AFolderThatCannotHoldTheDataIsExplained(string folder, string problem)
    {
        Assert.Contains(problem, App.DataFolderProblem(folder));
    }

    [Fact]
    public void AMissingFolderIsMadeAndLeftEmpty()
    {
        var folder = Path.Combine(Folder, "new", "saves");

        Assert.Null(App.DataFolderProblem(folder));
        Assert.True(Directory.Exists(folder));
        // Trying out the folder must leave nothing behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
