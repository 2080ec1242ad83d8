/*
 * Feeds small tables to the localization reader and checks look-ups, cell parsing, one-time
 * loading and error reports. Reading fills a static dictionary from the English column and sets
 * isRead, after which further reads are ignored. Each test therefore starts and ends with a reset,
 * or the first table loaded would serve all later ones.
 */
using Brickfire.Engine.Content;
using Brickfire.Game.Menus;

namespace Brickfire.Game.Tests.Menus;

[Collection(EngineCollection.Name)]
public class LocalizationTests : IDisposable
{
    public LocalizationTests() => LocalizationManager.Reset();

    public void Dispose() => LocalizationManager.Reset();

    /// <summary>
    /// The rows cover, in turn: a plain look-up, a quoted cell keeping its comma and line break,
    /// trimming of keys and values, the [comma] and [newline] tokens, and an English column found
    /// by its header with blank lines skipped.
    /// </summary>
    [Theory]
    [InlineData("Key,English,Russian\nhello,Hello,Privet", "hello", "Hello")]
    [InlineData("Key,English\nq,\"one, two\nthree\"", "q", "one, two\nthree")]
    [InlineData("Key,English\r\n  spaced  ,   padded text   \r\n", "spaced", "padded text")]
    [InlineData("Key,English\nm,a[comma]b[newline]c", "m", "a,b\nc")]
    [InlineData("Key,Russian,English\n\n\nk,x,picked\n", "k", "picked")]
    public void LooksUpTheEnglishColumn(string table, string key, string expected)
    {
        LocalizationManager.ReadLocalizationWords(table);
        Assert.Equal(expected, LocalizationManager.Localize(key));
    }

    [Fact]
    public void TableIsReadOncePerProcess()
    {
        LocalizationManager.ReadLocalizationWords("Key,English\na,first");
        // Ignored without an error, because a table has already been read.
        LocalizationManager.ReadLocalizationWords("Key,English\na,second");
        Assert.Equal("first", LocalizationManager.Localize("a"));
    }

    [Fact]
    public void MissingKeyNamesTheKey()
    {
        LocalizationManager.ReadLocalizationWords("Key,English\na,b");
        var e = Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("nope"));
        Assert.Equal("Translation not found: nope", e.Message);
    }

    [Fact]
    public void NoEnglishColumnLeavesEveryLookUpMissing()
    {
        // A table without English still counts as read, so the failure shows only at look-up.
        LocalizationManager.ReadLocalizationWords("Key,Russian\na,b");
        Assert.True(LocalizationManager.isRead);
        Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("a"));
    }

    [Theory]
    [InlineData("Key,English\na,1\nb,2\na,3", "line 4", "twice")]
    [InlineData("Key,Russian,English\na,1", "line 2", "no 'English' cell")]
    [InlineData("Key,English\na,\"open", "line 2", "never closed")]
    public void BrokenTableNamesTheLineAndLoadsNothing(string table, string field, string problem)
    {
        var e = Assert.Throws<ContentException>(() => LocalizationManager.ReadLocalizationWords(table));
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
        // Even the good rows before the fault are dropped, and isRead stays false.
        Assert.Empty(LocalizationManager.Dictionary);
        Assert.False(LocalizationManager.isRead);
    }
}
