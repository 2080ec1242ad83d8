/*
 * Checks that faulty catalogue and settings text is refused on load with a ContentException that
 * points to the fault. Each table row makes one edit to the shipped text through ContentText.Edit,
 * a theory loads the result, and AssertNames compares the error with the row. Two further tests
 * cover text that is not complete JSON and settings that leave out all their fields. The class
 * belongs to the engine collection, so xUnit does not run it in parallel with other classes of
 * that collection.
 */
using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

/// <summary>Each broken edit of the shipped files must stop the load with an error naming the file and the field.</summary>
[Collection(EngineCollection.Name)]
public class BrokenContentTests
{
    /// <summary>
    /// The named field differs from the edited path where the fault belongs to something larger or
    /// smaller: a repeated id is reported at its entry, a removed currencyList[2] at the whole
    /// list, and an unknown mode at its own index, [1]. Ids must be unique across lists too, as
    /// 'knife' in the sniper rifles shows. A value can fail at two stages: 300 players cannot be
    /// converted at all, while 0 converts and then breaks the rule. Likewise type 9 converts but is
    /// no WeaponType, whereas "Laser" does not convert.
    /// </summary>
    public static TheoryData<string, string, string, string> CatalogueEdits => new()
    {
        // path edited, JSON value written there, field named by the error, words of the problem
        { "pistolsWeaponDataList[0].fireRate", "0", "pistolsWeaponDataList[0].fireRate", "must be > 0" },
        { "meleeWeaponDataList[2].fireRate", "-0.5", "meleeWeaponDataList[2].fireRate", "must be > 0" },
        { "assaultRifleWeaponDataList[1].maxAmmo", "0", "assaultRifleWeaponDataList[1].maxAmmo", "must be > 0" },
        { "sniperRifleWeaponDataList[0].zoom", "0", "sniperRifleWeaponDataList[0].zoom", "must be > 0" },
        { "rocketLauncherWeaponDataList[3].reloadDuration", "0", "rocketLauncherWeaponDataList[3].reloadDuration", "must be > 0" },
        { "modeDataList[1].matchTime", "0", "modeDataList[1].matchTime", "must be > 0" },
        { "projectileDataList[0].lifeTime", "0", "projectileDataList[0].lifeTime", "must be > 0" },
        { "mapsDataList[0].maxPlayersCount", "0", "mapsDataList[0].maxPlayersCount", "must be > 0" },
        { "mapsDataList[0].maxPlayersCount", "300", "mapsDataList[0].maxPlayersCount", "could not be converted" },
        { "mapsDataList[2].maxBotsCount", "12", "mapsDataList[2].maxBotsCount", "place for a player" },
        { "fireData.aimIterations", "-1", "fireData.aimIterations", "must be >= 0" },
        { "currencyList[0].initAmount", "-5", "currencyList[0].initAmount", "must be >= 0" },
        { "pistolsWeaponDataList[2].projectile", "\"plasma\"", "pistolsWeaponDataList[2].projectile", "unknown projectile id 'plasma'" },
        { "grenadeDataList[0].projectile", "\"dud\"", "grenadeDataList[0].projectile", "unknown projectile id 'dud'" },
        { "mapsDataList[1].avaliableModes", "[\"TeamMatch\", \"SurvivalMatch\"]", "mapsDataList[1].avaliableModes[1]", "no mode of type SurvivalMatch" },
        { "mapsDataList[1].avaliableModes", "[]", "mapsDataList[1].avaliableModes", "at least one" },
        { "sniperRifleWeaponDataList[1].id", "\"knife\"", "sniperRifleWeaponDataList[1]", "duplicate id 'knife'" },
        { "legsArmorDataList[2].id", "\"helmet_cap\"", "legsArmorDataList[2]", "duplicate id 'helmet_cap'" },
        { "projectileDataList[1].id", "\"bullet_light\"", "projectileDataList[1]", "duplicate id 'bullet_light'" },
        { "modeDataList[1].type", "\"DeathMatch\"", "modeDataList[1]", "duplicate id 'DeathMatch'" },
        { "mapsDataList[1].sceneName", "\"BlockArena\"", "mapsDataList[1]", "duplicate id 'BlockArena'" },
        { "meleeWeaponDataList[0].type", "9", "meleeWeaponDataList[0].type", "is not a WeaponType" },
        { "torsoArmorDataList[0].currencyData.type", "7", "torsoArmorDataList[0].currencyData.type", "is not a CurrencyType" },
        { "projectileDataList[0].type", "\"Laser\"", "projectileDataList[0].type", "could not be converted" },
        { "pistolsWeaponDataList[0].type", "\"Melee\"", "pistolsWeaponDataList[0].type", "must be Pistols" },
        { "headArmorDataList[1].type", "\"Leg\"", "headArmorDataList[1].type", "must be Head" },
        { "meleeWeaponDataList[0].id", ContentText.Remove, "meleeWeaponDataList[0].id", "is missing" },
        { "assaultRifleWeaponDataList[0].projectile", ContentText.Remove, "assaultRifleWeaponDataList[0].projectile", "is missing" },
        { "modeDataList[0].title", "\"  \"", "modeDataList[0].title", "is missing" },
        { "botNickList", ContentText.Remove, "botNickList", "at least one" },
        { "skinsList", "null", "skinsList", "null" },
        { "grenadeDataList", "[]", "grenadeDataList", "at least one" },
        { "currencyList[2]", ContentText.Remove, "currencyList", "holds no KEYS" },
        { "pistolsWeaponDataList[0].fireRat", "0.3", "pistolsWeaponDataList[0].fireRat", "could not be mapped" },
        { "pistolsWeaponDataList[0].recoil", "[1]", "pistolsWeaponDataList[0].recoil", "pair of numbers" },
        { "pistolsWeaponDataList[0].spread", "[-0.01, 0.01]", "pistolsWeaponDataList[0].spread", "must be >= 0" },
        { "capDamage.capHeadDamageMul", "[3, 1]", "capDamage.capHeadDamageMul", "maximum must not be below" },
        { "modeDataList[0].matchRewards[1].placeToReach", "[3, 2]", "modeDataList[0].matchRewards[1].placeToReach", "worst place" },
        { "modeDataList[0].matchRewards[0].placeToReach", "[0, 1]", "modeDataList[0].matchRewards[0].placeToReach", "counted from 1" },
        { "modeDataList[0].matchRewards[0].placeToReach", "[1.5, 2]", "modeDataList[0].matchRewards[0].placeToReach", "whole numbers" },
        { "projectileDataList[4].damageCurve", "[]", "projectileDataList[4].damageCurve", "at least one key" },
        {
            "projectileDataList[4].damageCurve",
            "[{\"time\": 1, \"value\": 0}, {\"time\": 0, \"value\": 1}]",
            "projectileDataList[4].damageCurve", "strictly increasing"
        },
    };

    /// <summary>
    /// Each row runs as a test case of its own, so one rule that stops working does not hide the
    /// result of the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(CatalogueEdits))]
    public void Broken_catalogue_names_file_and_field(string path, string json, string field, string problem)
    {
        // The edit starts from the shipped text, which loads without error, so the one changed
        // value is the only possible cause of the failure.
        var text = ContentText.Edit(ContentText.Catalogue, path, json);
        // Assert.Throws accepts this exact type only. A bare JSON exception would fail the test,
        // so conversion errors have to reach the caller as ContentException as well.
        var error = Assert.Throws<ContentException>(() => GameDataBase.Load(text));
        AssertNames(error, GameDataBase.FileName, field, problem);
    }

    /// <summary>
    /// The map and mode are looked up in the catalogue, which gives the mode two ways to fail:
    /// "FreePlay" is a known type that no catalogue mode has, while 12 is not a ModeType at all.
    /// Both time limits must be above zero, so 0 and -1 are refused alike.
    /// </summary>
    public static TheoryData<string, string, string, string> SettingsEdits => new()
    {
        { "testMapData", "\"Nowhere\"", "testMapData", "no map with scene name 'Nowhere'" },
        { "testModeData", "\"FreePlay\"", "testModeData", "no mode of type FreePlay" },
        { "testModeData", "12", "testModeData", "is not a ModeType" },
        { "pingDisconnect", "0", "pingDisconnect", "must be > 0" },
        { "afkTimeDisconnect", "-1", "afkTimeDisconnect", "must be > 0" },
        { "isOffline", "\"yes\"", "isOffline", "could not be converted" },
    };

    [Theory]
    [MemberData(nameof(SettingsEdits))]
    public void Broken_settings_name_file_and_field(string path, string json, string field, string problem)
    {
        var text = ContentText.Edit(ContentText.Settings, path, json);
        // The catalogue passed in is the loaded, unedited one, so the names are checked against
        // real maps and modes and an error can come only from the settings text.
        var error = Assert.Throws<ContentException>(() => GameSettings.Load(text, GameDataBase.Instance));
        AssertNames(error, GameSettings.FileName, field, problem);
    }

    [Fact]
    public void Malformed_text_names_the_file_and_the_line()
    {
        var text = ContentText.Catalogue;
        // Keeps the first half of the text, so 1000 characters would become 500. The outermost
        // object is then never closed, and the parser must fail wherever the cut falls.
        var error = Assert.Throws<ContentException>(() => GameDataBase.Load(text[..(text.Length / 2)]));
        Assert.Equal(GameDataBase.FileName, error.File);
        // Checks only that a line is given, not which one, because the number moves whenever the
        // catalogue grows or shrinks.
        Assert.Contains("(line ", error.Problem);
    }

    [Fact]
    public void Settings_without_optional_fields_keep_their_defaults()
    {
        // An empty object is valid settings text: a missing map or mode becomes null instead of an
        // error.
        var settings = GameSettings.Load("{}", GameDataBase.Instance);
        Assert.Null(settings.testMapData);
        Assert.Null(settings.testModeData);
        Assert.False(settings.isOffline);
        Assert.Equal(500, settings.pingDisconnect);
        Assert.Equal(60, settings.afkTimeDisconnect);
        // This default is true, so a field that simply fell back to the language's false would be
        // caught here.
        Assert.True(settings.IsBotsUseArmor);
        Assert.False(settings.isSniperMode);
    }

    /// <summary>
    /// File and field must match exactly, while the problem needs only to contain the expected
    /// words, so its wording may say more. The file and field must also appear in Message, so that
    /// someone who sees only the exception text can find the place to correct.
    /// </summary>
    private static void AssertNames(ContentException error, string file, string field, string problem)
    {
        Assert.Equal(file, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
        Assert.Contains(file, error.Message);
        Assert.Contains(field, error.Message);
    }
}
