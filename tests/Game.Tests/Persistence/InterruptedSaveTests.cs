/*
 * Checks that a save broken off part way leaves the previous file readable, for three kinds of
 * save file. Case gives each kind an old content with marker 1, a new one with marker 2, its path
 * and a way to read the marker back. One test cuts the write at every byte through
 * FailAfterStream; the other leaves a partial temporary file beside the good one and then loads.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Nrbf;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Tests.Persistence;

public class InterruptedSaveTests : SaveFolderFixture
{
    /// <summary>
    /// Only the money differs between old and new, so it serves as the marker.
    /// </summary>
    private static MainSettings Settings(int money) => new() { m_money = money, m_saveFileVersion = 1, friends = [new() { guid = "Rex" }] };

    private static byte[] Bytes(Action<Stream> encode)
    {
        var stream = new MemoryStream();
        encode(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// These names select the branch in Case, where anything but "save" and "ppl" falls through to
    /// the purchases file.
    /// </summary>
    public static TheoryData<string> Files() => ["save", "ppl", "gamesave"];

    /// <summary>What each file holds in this test: an old and a new content, and how to read the marker back.</summary>
    private static (Action<Stream> Old, Action<Stream> New, string Path, Func<byte[], int> Read) Case(string file) => file switch
    {
        "save" => (s => SaveRecordCodec.Encode(Settings(1), s), s => SaveRecordCodec.Encode(Settings(2), s), SavePath,
            bytes => ((MainSettings)SaveRecordCodec.Decode(bytes)).m_money),
        "ppl" => (s => SaveRecordCodec.Encode(new PreferencesLike { m_intString = ["n"], m_intValue = [1] }, s),
            s => SaveRecordCodec.Encode(new PreferencesLike { m_intString = ["n", "m"], m_intValue = [2, 5] }, s), PplPath,
            bytes => ((PreferencesLike)SaveRecordCodec.Decode(bytes)).m_intValue[0]),
        _ => (s => NrbfWriter.Write(s, "{\"purchases\":[\"1\"]}"), s => NrbfWriter.Write(s, "{\"purchases\":[\"2\",\"sword\"]}"),
            SaveManager.FilePath, bytes => int.Parse(SaveManager.Save.FromJson(NrbfReading.ReadString(bytes)).purchases[0])),
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AWriteCutOffAtAnyByteLeavesThePreviousFileReadable(string file)
    {
        var (old, next, path, read) = Case(file);
        SaveFile.Write(path, old);
        var length = Bytes(next).Length;

        // Stops before the full length, as a limit equal to the length cuts nothing. For 100
        // bytes, limits 0 to 99 must throw and 100 succeeds below.
        for (var n = 0; n < length; n++)
        {
            var cut = n;
            Assert.Throws<IOException>(() => SaveFile.Write(path, s => next(new FailAfterStream(s, cut))));
            Assert.Equal(1, read(File.ReadAllBytes(path)));
            // The failed write must also remove its temporary file; .json files are left out of
            // the comparison.
            Assert.Equal([Path.GetFileName(path)], FilesIn(Path.GetDirectoryName(path)!).Where(f => !f.EndsWith(".json")));
        }
        SaveFile.Write(path, s => next(new FailAfterStream(s, length)));
        Assert.Equal(2, read(File.ReadAllBytes(path)));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AKillBeforeTheRenameLeavesTheOldFileAndTheHalfWrittenOneIsCleanedUp(string file)
    {
        var (old, next, path, read) = Case(file);
        var newBytes = Bytes(next);

        // Here the full length is included: a kill can come after the last byte but before the
        // rename.
        for (var n = 0; n <= newBytes.Length; n++)
        {
            SaveFile.Write(path, old);
            // The disk after a kill -9 during the write: the old file and an unfinished temporary file.
            var leftover = path + ".tmp-" + Guid.NewGuid().ToString("N");
            File.WriteAllBytes(leftover, newBytes[..n]);
            // The next start comes later than a running write could last.
            File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow - AtomicFile.LeftoverAge * 2);

            Load(file);

            // Still 1 even when the leftover was complete, so loading must not promote a temporary
            // file.
            Assert.Equal(1, read(File.ReadAllBytes(path)));
            Assert.Equal([Path.GetFileName(path)], FilesIn(Path.GetDirectoryName(path)!).Where(f => !f.EndsWith(".json")));
        }
    }

    /// <summary>
    /// Purchases have their own load call; the other two files are read when the game starts.
    /// </summary>
    private static void Load(string file)
    {
        if (file == "gamesave") SaveManager.LoadGamePurchases();
        else StartGame();
    }
}
