/*
 * Gathers keys from caption constants, loading hints, map names and match messages, and takes away
 * the keys of the shipped table. Whatever is left over fails the test and appears in its message.
 */
using System.Reflection;
using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Menus;

/// <summary>Every caption the game shows has a row in the shipped translation table.</summary>
public class TranslationCoverageTests
{
    /// <summary>
    /// A further class of caption constants is checked only once it is listed here.
    /// </summary>
    public static TheoryData<Type> CaptionClasses => new() { typeof(HudTexts), typeof(SettingsTexts) };

    /// <summary>
    /// Written out by hand, so a new match message has to be added here too.
    /// </summary>
    private static readonly string[] DriverKeys = ["Ally killed", "Enemy killed", "entered the room", "left the room"];

    /// <summary>
    /// Skips the header row and takes the first cell of each other row as its key.
    /// </summary>
    private static HashSet<string> ShippedKeys() =>
        TranslationTable.Parse(ContentPaths.ReadText(LocalizationManager.DefaultTable), LocalizationManager.DefaultTable)
            .Skip(1).Select(r => r.Cells[0]).ToHashSet();

    [Theory]
    [MemberData(nameof(CaptionClasses))]
    public void Every_caption_has_a_translation(Type captions)
    {
        // IsLiteral picks const fields only, which GetRawConstantValue needs. The constant's text
        // is itself the key.
        var keys = captions.GetFields(BindingFlags.Public | BindingFlags.Static)
            // The licence list names libraries; it is shown as it stands.
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(SettingsTexts.LicenceList))
            .Select(f => (string)f.GetRawConstantValue()!);
        Assert.Empty(keys.Except(ShippedKeys()));
    }

    /// <summary>
    /// Hints are numbered from 1 to HintCount inclusive.
    /// </summary>
    [Fact]
    public void Every_loading_hint_has_a_translation() =>
        Assert.Empty(Enumerable.Range(1, LoadingViewUI.HintCount).Select(LoadingViewUI.HintKeyOf).Except(ShippedKeys()));

    [Fact]
    public void Match_messages_have_translations() => Assert.Empty(DriverKeys.Except(ShippedKeys()));

    [Fact]
    public void Map_names_shown_in_the_menus_have_translations() =>
        Assert.Empty(GameDataBase.Instance.mapsDataList.Select(m => m.mapName).Except(ShippedKeys()));
}
