/*
 * Covers the list of bought items, which PurchaseManager holds in memory and SaveManager writes to
 * and reads from its own file. A test buys, clears the memory through Restart and loads again, so
 * whatever is then owned must have come from disk. The file is a single NRBF string wrapping JSON,
 * and either layer can be damaged.
 */
using System.Formats.Nrbf;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Tests.Persistence;

public class OwnedItemsTests : SaveFolderFixture
{
    private static void Buy(string id)
    {
        PurchaseManager.AddPurchase(id);
        Assert.True(SaveManager.SaveGamePurchases());
    }

    /// <summary>A new process: nothing owned in memory until the lobby connection loads the file.</summary>
    private static void Restart() => PurchaseManager.Clear();

    [Fact]
    public void TwoBoughtItemsAreOwnedAgainAfterARestart()
    {
        Buy("rifle_1");
        var afterFirst = File.ReadAllBytes(SaveManager.FilePath);
        Buy("helmet_2");
        // The second purchase has to reach the disk as well, not just the list in memory.
        Assert.NotEqual(afterFirst, File.ReadAllBytes(SaveManager.FilePath));

        Restart();
        Assert.False(PurchaseManager.IsPurchased("rifle_1"));
        SaveManager.LoadGamePurchases();

        Assert.Equal(["rifle_1", "helmet_2"], PurchaseManager.GetPurchaseList());
    }

    [Fact]
    public void TheFileIsOneNrbfStringOfCompactJson()
    {
        Buy("a");
        Buy("b \"quoted\"");

        var root = NrbfDecoder.Decode(new MemoryStream(File.ReadAllBytes(SaveManager.FilePath)));

        Assert.Equal(SerializationRecordType.BinaryObjectString, root.RecordType);
        Assert.Equal("{\"purchases\":[\"a\",\"b \\u0022quoted\\u0022\"]}", ((PrimitiveTypeRecord<string>)root).Value);
    }

    [Fact]
    public void AnIdIsNeverHeldTwice()
    {
        Buy("rifle_1");
        Assert.False(PurchaseManager.AddPurchase("rifle_1"));
        // Loading on top of a list that already holds the saved id must not add it again, and
        // SetPurchaseList drops the second "knife" from its input.
        SaveManager.LoadGamePurchases();
        SaveManager.LoadGamePurchases();
        PurchaseManager.SetPurchaseList(["rifle_1", "knife", "knife"]);

        Assert.Equal(["rifle_1", "knife"], PurchaseManager.GetPurchaseList());
    }

    [Fact]
    public void AResetForgetsTheOwnedItemsSoTheNextSaveCannotBringThemBack()
    {
        Buy("rifle_1");

        // The reset clears the memory along with the file. If the list survived, saving "knife"
        // would write "rifle_1" back too.
        SaveManager.DeleteGamePurchases();
        Assert.False(File.Exists(SaveManager.FilePath));
        Assert.Empty(PurchaseManager.GetPurchaseList());
        Buy("knife");
        Restart();
        SaveManager.LoadGamePurchases();

        Assert.Equal(["knife"], PurchaseManager.GetPurchaseList());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not nrbf at all")]
    [InlineData("nrbf:{\"purchases\":[1]}")]
    [InlineData("nrbf:{\"purchases\":[\"\"]}")]
    [InlineData("nrbf:{\"purchase\":[]}")]
    [InlineData("nrbf:[\"a\"]")]
    [InlineData("nrbf:{\"purchases\":[\"a\"")]
    public void ADamagedFileIsSetAsideAndChangesNothing(string content)
    {
        PurchaseManager.AddPurchase("owned");
        // The "nrbf:" prefix is only a marker for this test. It is stripped and the rest wrapped
        // in a valid NRBF string, so those rows fail on their JSON: a number or an empty id in the
        // list, a wrong property name, an array as root, or text that breaks off.
        var bytes = content.StartsWith("nrbf:", StringComparison.Ordinal)
            ? NrbfString(content["nrbf:".Length..])
            : System.Text.Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(SaveManager.FilePath, bytes);

        SaveManager.LoadGamePurchases();

        Assert.Equal(["owned"], PurchaseManager.GetPurchaseList());
        Assert.False(File.Exists(SaveManager.FilePath));
        Assert.Single(FilesIn(DataDir), f => f.StartsWith(SaveManager.FileName + ".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void DiscardingAnOutdatedSaveFolderKeepsTheOwnedItems()
    {
        Buy("rifle_1");
        // The newer build throws away the outdated save folder. The purchase file lies outside
        // that folder and must survive.
        StartGame(3).SaveToFile(new MainSettings(), "save");
        StartGame(4);
        Restart();

        SaveManager.LoadGamePurchases();

        Assert.Equal(["rifle_1"], PurchaseManager.GetPurchaseList());
    }

    private static byte[] NrbfString(string text)
    {
        var stream = new MemoryStream();
        Brickfire.Game.Persistence.Nrbf.NrbfWriter.Write(stream, text);
        return stream.ToArray();
    }
}
