namespace Brickfire.Game.Catalogue;

// Lookups by id and by type; each returns null for an id the catalogue does not hold, and callers skip the item.
public sealed partial class GameDataBase
{
    private Dictionary<string, WeaponData> _weaponsById = [];
    private Dictionary<string, ArmorData> _armorsById = [];
    private Dictionary<string, ProjectileData> _projectilesById = [];
    private Dictionary<string, GrenadeData> _grenadesById = [];
    private Dictionary<ModeType, ModeData> _modesByType = [];
    private Dictionary<string, MapData> _mapsBySceneName = [];
    private Dictionary<CurrencyType, CurrencyData> _currenciesByType = [];
    private Dictionary<BotSkillLevel, BotSkillData> _botSkillsByLevel = [];

    public WeaponData? GetWeaponData(string? id) => Find(_weaponsById, id);

    public ArmorData? GetArmorData(string? id) => Find(_armorsById, id);

    public ProjectileData? GetProjectileData(string? id) => Find(_projectilesById, id);

    public GrenadeData? GetGrenadeData(string? id) => Find(_grenadesById, id);

    public MapData? GetMapData(string? sceneName) => Find(_mapsBySceneName, sceneName);

    public ModeData? GetModeData(ModeType type) => _modesByType.GetValueOrDefault(type);

    /// <summary>The mode whose type has exactly this name ("DeathMatch"), as rooms carry it.</summary>
    public ModeData? GetModeData(string? typeName)
    {
        // Asked several times a frame (team checks), so no query and no name made per call.
        foreach (var mode in modeDataList)
            if (Enum.GetName(mode.type) == typeName) return mode;
        return null;
    }

    /// <summary>Every level has its record: loading fails without one.</summary>
    public BotSkillData GetBotSkill(BotSkillLevel level) => _botSkillsByLevel[level];

    /// <summary>The highest skill level whose minPlayerLevel the player's level reaches.</summary>
    public BotSkillLevel BotSkillLevelFor(int playerLevel)
    {
        var chosen = BotSkillLevel.Easy;
        foreach (var skill in botSkillList)
            if (playerLevel >= skill.minPlayerLevel && skill.level > chosen) chosen = skill.level;
        return chosen;
    }

    public CurrencyData? GetCurrencyData(CurrencyType type) => _currenciesByType.GetValueOrDefault(type);

    /// <summary>The list of a weapon class; empty for Other.</summary>
    public IReadOnlyList<WeaponData> GetWeaponDataList(WeaponType type) =>
        weaponDataDict.TryGetValue(type, out var list) ? list : [];

    public IReadOnlyList<ArmorData> GetArmorDataList(BodyPartType part) =>
        armorDataDict.TryGetValue(part, out var list) ? list : [];

    private static T? Find<T>(Dictionary<string, T> index, string? id) where T : class =>
        id != null && index.TryGetValue(id, out var record) ? record : null;
}
