/*
 * Checks how the preference store treats single bad entries in a file that is otherwise well
 * formed. WriteStore lays down one good entry per section plus the entry under test, a getter then
 * reads it, and AssertTheRestIsKept confirms that the good entries survive with no error and no
 * damaged copy. A repair shows only as one warning naming the key.
 */
using Brickfire.Engine.Logging;
using Brickfire.Engine.Tests.AppLife;
using Store = Brickfire.Engine.Prefs.Prefs;

namespace Brickfire.Engine.Tests.Prefs;

/// <summary>One bad value in an otherwise good store is mended on its own; the rest of the profile stays.</summary>
public class PrefsRepairTests : AppStateTest
{
    private string StoreFile => Path.Combine(Folder, Store.FileName);

    /// <summary>
    /// Each argument is pasted in raw after the section's good entry, so it must start with a
    /// comma: ",\"gold\":1.5" turns the ints section into {"keep":7,"gold":1.5}.
    /// </summary>
    private void WriteStore(string ints, string floats = "", string strings = "") =>
        File.WriteAllText(StoreFile,
            $"{{\"format\":1,\"ints\":{{\"keep\":7{ints}}},\"floats\":{{\"ratio\":0.5{floats}}},\"strings\":{{\"name\":\"Ann\"{strings}}}}}");

    private void AssertTheRestIsKept()
    {
        Assert.Equal(7, Store.GetInt("keep"));
        Assert.Equal(0.5f, Store.GetFloat("ratio"));
        Assert.Equal("Ann", Store.GetString("name"));
        Assert.Empty(Directory.GetFiles(Folder, Store.FileName + ".damaged-*"));
        Assert.False(Logged.Any(LogLevel.Error, StoreFile));
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue and is clamped, while 1e400 is beyond even a double and
    /// gives the default. 1.5 is rounded to 2, and 1e9 keeps its value but still logs the warning.
    /// </summary>
    [Theory]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("1e9", 1_000_000_000)]
    [InlineData("1.5", 2)]
    [InlineData("null", -1)]
    [InlineData("\"12\"", -1)]
    [InlineData("true", -1)]
    [InlineData("{\"x\":1}", -1)]
    [InlineData("1e400", -1)]
    public void AnIntOutOfRangeIsClampedAndANonNumberFallsBackToTheDefault(string raw, int expected)
    {
        WriteStore(ints: ",\"gold\":" + raw);

        Assert.Equal(expected, Store.GetInt("gold", -1));

        AssertTheRestIsKept();
        Assert.Equal(1, Logged.Count(LogLevel.Warning, "\"gold\""));
    }

    /// <summary>
    /// 1e39 is above the largest float, about 3.4e38, but fits a double, so it can still be clamped
    /// by sign.
    /// </summary>
    [Theory]
    [InlineData("1e39", float.MaxValue)]
    [InlineData("-1e39", float.MinValue)]
    [InlineData("null", -1f)]
    [InlineData("\"fast\"", -1f)]
    public void AFloatOutOfRangeIsClampedAndANonNumberFallsBackToTheDefault(string raw, float expected)
    {
        WriteStore(ints: "", floats: ",\"speed\":" + raw);

        Assert.Equal(expected, Store.GetFloat("speed", -1f));

        AssertTheRestIsKept();
        Assert.Equal(1, Logged.Count(LogLevel.Warning, "\"speed\""));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("12")]
    [InlineData("[\"a\"]")]
    public void AStringSlotHoldingAnythingElseFallsBackToTheDefault(string raw)
    {
        WriteStore(ints: "", strings: ",\"title\":" + raw);

        Assert.Equal("none", Store.GetString("title", "none"));

        AssertTheRestIsKept();
        Assert.Equal(1, Logged.Count(LogLevel.Warning, "\"title\""));
    }

    [Fact]
    public void AKeyInTwoSectionsKeepsItsFirstValue()
    {
        // The ints section is written ahead of strings, so 3 is the first value met for the key.
        WriteStore(ints: ",\"mode\":3", strings: ",\"mode\":\"x\"");

        Assert.Equal(3, Store.GetInt("mode"));

        AssertTheRestIsKept();
        Assert.Equal(1, Logged.Count(LogLevel.Warning, "\"mode\""));
    }

    [Fact]
    public void NamedFloatLiteralsAreNotRepairs()
    {
        WriteStore(ints: "", floats: ",\"a\":\"NaN\",\"b\":\"-Infinity\"");

        Assert.True(float.IsNaN(Store.GetFloat("a")));
        Assert.Equal(float.NegativeInfinity, Store.GetFloat("b"));

        AssertTheRestIsKept();
        Assert.False(Logged.Any(LogLevel.Warning, StoreFile));
    }

    [Fact]
    public void TheRepairedStoreIsWrittenAtTheNextSave()
    {
        WriteStore(ints: ",\"gold\":2147483648");
        Assert.Equal(int.MaxValue, Store.GetInt("gold"));

        Store.Save();
        Store.Reload();

        Assert.Equal(int.MaxValue, Store.GetInt("gold"));
        Assert.Equal(7, Store.GetInt("keep"));
        // Still one warning after two loads: the save wrote the clamped number, so the reload had
        // nothing to mend.
        Assert.Equal(1, Logged.Count(LogLevel.Warning, "\"gold\""));
    }
}
