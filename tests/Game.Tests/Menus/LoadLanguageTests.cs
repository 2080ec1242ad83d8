/*
 * Checks that a label in a scene shows the translation of its key, with a LoadLanguage component
 * supplying the table and a LocalizedText on the label. The table is held in LocalizationManager,
 * which is static, so it is reset before and after each test.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Menus;

public sealed class LoadLanguageTests : FrameworkFixture, IDisposable
{
    public LoadLanguageTests() => LocalizationManager.Reset();

    /// <summary>
    /// Hides the base method; naming IDisposable again on the class makes a call through the
    /// interface arrive here.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        LocalizationManager.Reset();
    }

    private static TextLabel LocalizedLabel(string key, string table)
    {
        new SceneObject("LoadLanguage").AddComponent<LoadLanguage>().languageAsset = table;
        var canvas = UiObjects.CreateCanvas("Texts");
        var label = UiKit.Label(canvas, "Label", key);
        label.GameObject.AddComponent<LocalizedText>();
        return label;
    }

    [Fact]
    public void ALabelShowsItsKeysTranslationAndALaterSceneDoesNotReadAgain()
    {
        TextLabel first = null!, second = null!;
        LoadScene(_ => first = LocalizedLabel("hello", "Key,English,Russian\nhello, Hello ,Privet\n"));
        Frames(1);
        Assert.Equal("Hello", first.Text);

        // Had this table been read, the label would show "Changed".
        LoadScene(_ => second = LocalizedLabel("hello", "Key,English\nhello,Changed\n"));
        Frames(1);
        Assert.Equal("Hello", second.Text);
    }

    [Fact]
    public void AKeyGivenBeforeTheFirstFrameIsTranslatedOnceAndStays()
    {
        TextLabel label = null!;
        // The translation of "go" is itself a key: translating it again would show "Begin".
        LoadScene(_ => label = LocalizedLabel("hello", "Key,English\nhello,Hello\ngo,Start\nStart,Begin\n"));
        // No frame has run yet, so "go" replaces the label's own key "hello". The second frame
        // would expose a repeated translation.
        label.GameObject.GetComponent<LocalizedText>()!.Localize("go");
        Frames(2);
        Assert.Equal("Start", label.Text);
    }
}
