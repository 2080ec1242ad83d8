using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

/// <summary>A key given twice in one object would silently keep only one of the values.</summary>
public class DuplicateKeyTests
{
    [Theory]
    [InlineData(GameDataBase.FileName, "{\n  \"botTemplate\": \"Other\",", "botTemplate")]
    [InlineData(GameDataBase.FileName, "\"weaponSpreadEffect\":", "weaponSpreadEffect")]
    public void A_key_given_twice_is_a_content_error_naming_it(string file, string prefix, string field)
    {
        var text = ContentPaths.ReadText(file);
        var edited = prefix.StartsWith('{') ? prefix + text.TrimStart()[1..] : Duplicate(text, prefix);

        var error = Assert.Throws<ContentException>(() => GameDataBase.Load(edited));

        Assert.Contains(field, error.Message);
    }

    // The key's whole line written a second time just below it.
    private static string Duplicate(string text, string key)
    {
        var start = text.IndexOf(key, StringComparison.Ordinal);
        Assert.True(start >= 0, key);
        var end = text.IndexOf('\n', start);
        return text[..(end + 1)] + text[start..(end + 1)] + text[(end + 1)..];
    }
}
