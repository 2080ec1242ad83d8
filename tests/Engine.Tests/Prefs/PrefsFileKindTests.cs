/*
 * Puts something other than a plain, well-formed-size file at the prefs path, then makes the store
 * load by reading a key. A test passes when the caller gets its default, an error is logged and
 * the entry moves to a ".damaged-" name, or when a harmless oddity is read as usual. Each test
 * must prepare the folder before its first Store call, because that call does the loading.
 */
using System.Diagnostics;
using System.Text;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Tests.AppLife;
using Store = Brickfire.Engine.Prefs.Prefs;

namespace Brickfire.Engine.Tests.Prefs;

/// <summary>What lies at prefs.json is not always a plain file written by the game.</summary>
public class PrefsFileKindTests : AppStateTest
{
    private string StoreFile => Path.Combine(Folder, Store.FileName);

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        File.WriteAllText(StoreFile, "{\"format\":1,\"ints\":{\"a\":7}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Checks the setup itself: the mark's first byte is really on disk, so the read below
        // cannot pass on a file without one.
        Assert.Equal(0xEF, File.ReadAllBytes(StoreFile)[0]);

        Assert.Equal(7, Store.GetInt("a"));
        Assert.Empty(Directory.GetFiles(Folder, Store.FileName + ".damaged-*"));
    }

    /// <summary>
    /// Neither entry has an end to read to: a FIFO waits for a writer, and /dev/zero yields bytes
    /// for ever.
    /// </summary>
    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to /dev/zero" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task SomethingThatIsNotARegularFileIsSetAsideInsteadOfRead(string kind)
    {
        switch (kind)
        {
            case "fifo": Run("mkfifo", StoreFile); break;
            case "link to /dev/zero": File.CreateSymbolicLink(StoreFile, "/dev/zero"); break;
        }

        // Bounded so that a read that blocks (a FIFO without a writer) fails the test instead of hanging it.
        var read = Task.Run(() => Store.GetInt("a", -1));
        // WhenAny returns whichever task finished first, so getting the delay back means the read
        // was still stuck after 20 seconds.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))));

        Assert.Equal(-1, await read);
        Assert.True(Logged.Any(LogLevel.Error, "not a regular file"));
        Assert.Single(Directory.GetFileSystemEntries(Folder, Store.FileName + ".damaged-*"));
    }

    [Fact]
    public void AFileAboveTheSizeLimitIsSetAsideUnread()
    {
        // One byte over the limit, the smallest size that must be refused. The using closes the
        // file before the store opens it.
        using (var big = File.Create(StoreFile)) big.SetLength(Brickfire.Engine.Prefs.PrefsFile.MaxBytes + 1L);

        Assert.Equal(-1, Store.GetInt("a", -1));
        Assert.True(Logged.Any(LogLevel.Error, "larger than"));
    }

    [Fact]
    public void OldLeftoversOfInterruptedSavesAreClearedAndOtherFilesStay()
    {
        var old = Path.Combine(Folder, Store.FileName + ".tmp-" + Guid.NewGuid().ToString("N"));
        var running = Path.Combine(Folder, Store.FileName + ".tmp-" + Guid.NewGuid().ToString("N"));
        // Old enough to be cleared, but "notes" is not a GUID like the other two suffixes, so age
        // alone must not condemn a file.
        var notOurs = Path.Combine(Folder, Store.FileName + ".tmp-notes");
        foreach (var file in new[] { old, running, notOurs }) File.WriteAllText(file, "{");
        // Set after the writes, since writing would reset the time. "running" keeps its fresh
        // time, like a save still in progress.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow - TimeSpan.FromHours(2));
        File.SetLastWriteTimeUtc(notOurs, DateTime.UtcNow - TimeSpan.FromHours(2));

        _ = Store.GetInt("a");

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(notOurs));
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args))!;
        process.WaitForExit();
        // A failed helper program stops the test here, before a missing entry could be mistaken
        // for a store result.
        Assert.Equal(0, process.ExitCode);
    }
}
