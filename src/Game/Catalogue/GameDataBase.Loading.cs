/*
 * Turns catalogue JSON text into a linked `GameDataBase`. `Load` deserializes the text, then
 * passes one `ContentChecker` through `Validate`, `BuildIdIndexes` and `ResolveReferences`, and
 * that order matters: the indexes are keyed by fields `Validate` has looked at, and references are
 * resolved through the finished indexes. The Init steps then fill the dictionaries by weapon class
 * and body part. `WeaponLists`, `ArmorLists` and `Entries` supply the same records and error paths
 * to the several steps.
 */
using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Catalogue;

// Reading, checking and linking the catalogue file. Any fault is a content error: the game does not start on it.
public sealed partial class GameDataBase
{
    /// <summary>Builds a catalogue from the text of a catalogue file; <paramref name="file"/> names it in errors.</summary>
    public static GameDataBase Load(string text, string file = FileName)
    {
        var catalogue = ContentJson.Deserialize(text, file, CatalogueJsonContext.Default.GameDataBase);
        var check = new ContentChecker(file);
        catalogue.Validate(check);
        catalogue.BuildIdIndexes(check);
        catalogue.ResolveReferences(check);
        catalogue.InitWeaponDataDict();
        catalogue.InitArmorDataDict();
        // Reads `baseDamage` and `capDamage` without null checks, relying on `Validate` having run
        // first.
        catalogue.InitBodyTypeDataDict();
        Log.Info($"Catalogue {file}: {catalogue.mapsDataList.Count} maps, {catalogue.modeDataList.Count} modes, "
            + $"{catalogue._weaponsById.Count} weapons, {catalogue._armorsById.Count} armour pieces, "
            + $"{catalogue.skinsList.Count} skins");
        return catalogue;
    }

    private void Validate(ContentChecker check)
    {
        ValidateList(check, mapsDataList, nameof(mapsDataList), (map, path) => map.Validate(check, path));
        ValidateList(check, modeDataList, nameof(modeDataList), (mode, path) => mode.Validate(check, path));
        ValidateList(check, skinsList, nameof(skinsList), (skin, path) => skin.Validate(check, path));
        // The list decides the class: a weapon of type Pistols inside `meleeWeaponDataList` is
        // refused, so the key in `weaponDataDict` agrees with the `type` of the weapons under it.
        foreach (var (type, field, list) in WeaponLists())
            ValidateList(check, list, field, (weapon, path) =>
            {
                weapon.Validate(check, path);
                check.Require(weapon.type == type, $"{path}.type", $"must be {type} in {field}");
            });
        foreach (var (part, field, list) in ArmorLists())
            ValidateList(check, list, field, (armor, path) =>
            {
                armor.Validate(check, path);
                check.Require(armor.type == part, $"{path}.type", $"must be {part} in {field}");
            });
        ValidateList(check, projectileDataList, nameof(projectileDataList), (p, path) => p.Validate(check, path));
        ValidateList(check, grenadeDataList, nameof(grenadeDataList), (g, path) => g.Validate(check, path));
        ValidateList(check, currencyList, nameof(currencyList), (c, path) => c.Validate(check, path));
        ValidateList(check, botNickList, nameof(botNickList), (nick, path) => check.Text(nick, path));
        ValidateList(check, botSkillList, nameof(botSkillList), (skill, path) => skill.Validate(check, path));
        check.NotNegative(weaponSpreadEffect, nameof(weaponSpreadEffect));
        check.Text(playerTemplate, nameof(playerTemplate));
        check.Text(botTemplate, nameof(botTemplate));
        // The initializer does not rule out null, since an explicit null in the JSON can overwrite
        // it; hence `Present` before the member is used.
        check.Present(baseDamage, nameof(baseDamage));
        baseDamage.Validate(check, nameof(baseDamage));
        check.Present(capDamage, nameof(capDamage));
        capDamage.Validate(check, nameof(capDamage));
        check.Present(friendlyFireSettings, nameof(friendlyFireSettings));
        // Unlike the lists passed to `ValidateList`, this one may be empty; the loop then does
        // nothing.
        foreach (var (setting, path) in Entries(friendlyFireSettings, nameof(friendlyFireSettings)))
        {
            check.Present(setting, path);
            setting.Validate(check, path);
        }
        check.Present(fireData, nameof(fireData));
        fireData.Validate(check, nameof(fireData));
    }

    private void BuildIdIndexes(ContentChecker check)
    {
        // One index spans all five weapon lists, so weapon ids share a single key space across
        // classes.
        _weaponsById = check.Index(WeaponEntries(), w => w.id);
        _armorsById = check.Index(ArmorLists().SelectMany(l => Entries(l.list, l.field)), a => a.id);
        _projectilesById = check.Index(Entries(projectileDataList, nameof(projectileDataList)), p => p.id);
        _grenadesById = check.Index(Entries(grenadeDataList, nameof(grenadeDataList)), g => g.id);
        _modesByType = check.Index(Entries(modeDataList, nameof(modeDataList)), m => m.type);
        _mapsBySceneName = check.Index(Entries(mapsDataList, nameof(mapsDataList)), m => m.sceneName);
        _currenciesByType = check.Index(Entries(currencyList, nameof(currencyList)), c => c.type);
        // The returned index is dropped: the call serves only for the checking, as characters
        // refer to a skin by list position.
        check.Index(Entries(skinsList, nameof(skinsList)), s => s.id);
        foreach (var type in Enum.GetValues<CurrencyType>())
            check.Require(_currenciesByType.ContainsKey(type), nameof(currencyList), $"holds no {type}");
        _botSkillsByLevel = check.Index(Entries(botSkillList, nameof(botSkillList)), s => s.level);
        CheckBotSkillLevels(check);
    }

    private void ResolveReferences(ContentChecker check)
    {
        // A weapon without a projectile id is left as deserialized. Weapons naming the same id
        // share one `ProjectileData` instance.
        foreach (var (weapon, path) in WeaponEntries())
            if (weapon.projectileId != null) weapon.projectile = ProjectileAt(check, weapon.projectileId, path);
        // `Validate` has already run `check.Text` on the grenade's projectile id, so here it is
        // not optional as it is for weapons.
        foreach (var (grenade, path) in Entries(grenadeDataList, nameof(grenadeDataList)))
            grenade.projectile = ProjectileAt(check, grenade.projectileId!, path);
        // `ToList` runs the query at once, so an unknown mode fails during loading, not at first
        // use. The file's order of modes is kept.
        foreach (var (map, path) in Entries(mapsDataList, nameof(mapsDataList)))
            map.avaliableModes = map.avaliableModeTypes!.Select((type, i) =>
                GetModeData(type) ?? throw check.Fail($"{path}.avaliableModes[{i}]", $"no mode of type {type} in {nameof(modeDataList)}"))
                .ToList();
    }

    // Every level is there, the easiest meets a new player, and each next level asks a higher master's level.
    private void CheckBotSkillLevels(ContentChecker check)
    {
        // Zero marks the first level. That level must have 1, so `below` is at least 1 afterwards
        // and the first branch is not taken again. With 1, 10, 10 the third level fails, because
        // 10 is not above 10.
        var below = 0;
        foreach (var level in Enum.GetValues<BotSkillLevel>())
        {
            check.Require(_botSkillsByLevel.TryGetValue(level, out var skill), nameof(botSkillList), $"holds no {level}");
            // Levels are walked in enum order, which may differ from file order, so the record's
            // own list position is looked up for the error path.
            var field = $"{nameof(botSkillList)}[{botSkillList.IndexOf(skill!)}].minPlayerLevel";
            if (below == 0) check.Require(skill!.minPlayerLevel == 1, field, $"must be 1 for {level}");
            else check.Require(skill!.minPlayerLevel > below, field, $"must be above the level before ({below})");
            below = skill.minPlayerLevel;
        }
    }

    /// <summary>
    /// Needs `_projectilesById` filled; before `BuildIdIndexes` every id would count as unknown.
    /// </summary>
    private ProjectileData ProjectileAt(ContentChecker check, string id, string path) =>
        GetProjectileData(id) ?? throw check.Fail($"{path}.projectile", $"unknown projectile id '{id}'");

    private IEnumerable<(WeaponData item, string path)> WeaponEntries() =>
        WeaponLists().SelectMany(l => Entries(l.list, l.field));

    private static void ValidateList<T>(ContentChecker check, List<T> list, string field, Action<T, string> validate)
    {
        // Must precede `Entries`, whose `Select` would throw a bare `ArgumentNullException` on a
        // null list.
        check.NotEmpty(list, field);
        foreach (var (item, path) in Entries(list, field)) validate(item, path);
    }

    /// <summary>
    /// Pairs each record with its zero-based place: the third pistol gets
    /// `pistolsWeaponDataList[2]`.
    /// </summary>
    private static IEnumerable<(T item, string path)> Entries<T>(List<T> list, string field) =>
        list.Select((item, i) => (item, $"{field}[{i}]"));
}
