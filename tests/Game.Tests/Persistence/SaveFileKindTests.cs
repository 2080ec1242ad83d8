/*
 * Puts something unreadable where one of the three save files belongs, runs the game's loading
 * code against it, and checks that the log names the path once and that a later save leaves the
 * obstacle as it was. Place builds the obstacle and returns the bytes that AssertUnchanged
 * compares at the end, so their two switches over the kind must stay in step. A second test takes
 * the ordinary path, where a save and a load leave the purchases file writable.
 */
using System.Diagnostics;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Nrbf;
using Brickfire.Game.Persistence.Purchases;

namespace Brickfire.Game.Tests.Persistence;

/// <summary>What lies where a save file should be is not always a plain file the game wrote.</summary>
public class SaveFileKindTests : SaveFolderFixture
{
    /// <summary>
    /// Crosses three files with four kinds, twelve cases in all. The kind strings are matched again
    /// in Place and AssertUnchanged, where a string without its own case is handled as a too large
    /// file.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "save", "ppl", "gamesave" })
        foreach (var kind in new[] { "fifo", "link to /dev/zero", "folder", "too large" })
            data.Add(file, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task WhatCannotBeReadIsNamedOnceAndNeverWrittenOver(string file, string kind)
    {
        var path = file == "gamesave" ? SaveManager.FilePath : file == "save" ? SavePath : PplPath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var content = Place(path, kind);

        // Bounded so that a read that blocks (a FIFO without a writer) fails the test instead of hanging it.
        var start = Task.Run(() =>
        {
            if (file == "gamesave") SaveManager.LoadGamePurchases();
            else StartGame();
        });
        // WhenAny hands back whichever task ends first, so getting the delay back means the load
        // was still blocked after twenty seconds. Awaiting start afterwards rethrows what the load
        // threw, which WhenAny alone would hide.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))));
        await start;
        Assert.Single(LinesNaming(path));

        if (file == "gamesave")
        {
            PurchaseManager.AddPurchase("machete");
            // After the failed load the save reports false, while the new purchase stays owned in
            // memory for the rest of the session.
            Assert.False(SaveManager.SaveGamePurchases());
            Assert.True(PurchaseManager.IsPurchased("machete"));
        }
        else
        {
            SaveNow();
            var sibling = file == "save" ? PplPath : SavePath;
            Assert.True(File.Exists(sibling), "the other save file is still written");
        }

        AssertUnchanged(path, kind, content);
        // Counted again after the save, because the save attempt must not log the same path a
        // second time.
        Assert.Single(LinesNaming(path));
        Assert.DoesNotContain(FilesIn(Path.GetDirectoryName(path)!), f => f.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterARestartWithAReadableFileTheOwnedItemsAreSavedAgain()
    {
        PurchaseManager.AddPurchase("machete");
        Assert.True(SaveManager.SaveGamePurchases());
        // Emptying the in-memory set makes the load below start as a restarted process would.
        PurchaseManager.Clear();

        SaveManager.LoadGamePurchases();
        PurchaseManager.AddPurchase("rifle_1");

        Assert.True(SaveManager.SaveGamePurchases());
        Assert.Empty(LinesNaming(SaveManager.FilePath));
    }

    private List<string> LinesNaming(string path)
    {
        return Logged.Select(l => l.Text).Where(t => t.Contains("Could not read " + path, StringComparison.Ordinal)).ToList();
    }

    /// <summary>Puts a thing of the kind at path; returns the bytes a too large file starts with.</summary>
    private static byte[] Place(string path, string kind)
    {
        switch (kind)
        {
            case "fifo": Run("mkfifo", path); return [];
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); return [];
            case "folder": Directory.CreateDirectory(path); return [];
        }
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, "{\"purchases\":[\"machete\"]}");
        var owned = stream.ToArray();
        using var big = File.Create(path);
        big.Write(owned);
        // Stretches the file to one byte past MaxBytes while the written bytes stay at its start,
        // where AssertUnchanged looks for them. The long literal keeps the sum from overflowing an
        // int.
        big.SetLength(SaveFile.MaxBytes + 1L);
        return owned;
    }

    private static void AssertUnchanged(string path, string kind, byte[] content)
    {
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, Run("test", "-p", path));
                break;
            case "link to /dev/zero":
                Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
                break;
            case "folder":
                Assert.True(Directory.Exists(path));
                break;
            default:
                Assert.Equal(SaveFile.MaxBytes + 1L, new FileInfo(path).Length);
                using (var file = File.OpenRead(path))
                {
                    var start = new byte[content.Length];
                    file.ReadExactly(start);
                    Assert.Equal(content, start);
                }
                break;
        }
    }

    private static int Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args))!;
        process.WaitForExit();
        // The test program answers through its exit code, so a non-zero code is a result there.
        // For mkfifo it means the obstacle was not made, and the case stops here.
        if (program != "test") Assert.Equal(0, process.ExitCode);
        return process.ExitCode;
    }
}
