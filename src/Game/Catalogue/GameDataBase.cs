using System.Numerics;
using System.Text.Json.Serialization;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Catalogue;

/// <summary>
/// The catalogue: every map, mode, weapon, armour piece, grenade, projectile, currency, skin and bot name,
/// and the damage tables. Loaded from content once per process on first access and never changed.
/// </summary>
public sealed partial class GameDataBase
{
    public const string FileName = "GameDataBase.json";

    private static readonly Lazy<GameDataBase> _instance = new(() => Load(ContentPaths.ReadText(FileName)));

    public static GameDataBase Instance => _instance.Value;

    /// <summary>Maps offered in the lobby, in display order.</summary>
    public List<MapData> mapsDataList = [];

    /// <summary>Modes offered in the lobby, in display order.</summary>
    public List<ModeData> modeDataList = [];

    /// <summary>Player body textures; a skin is an index into this list.</summary>
    public List<SkinData> skinsList = [];

    // Each weapon and armour list is ordered by strength: bots pick by an index that grows with their level.
    public List<WeaponData> meleeWeaponDataList = [];
    public List<WeaponData> pistolsWeaponDataList = [];
    public List<WeaponData> assaultRifleWeaponDataList = [];
    public List<WeaponData> sniperRifleWeaponDataList = [];
    public List<WeaponData> rocketLauncherWeaponDataList = [];

    public List<ArmorData> headArmorDataList = [];
    public List<ArmorData> torsoArmorDataList = [];
    public List<ArmorData> handsArmorDataList = [];
    public List<ArmorData> legsArmorDataList = [];

    /// <summary>Every projectile the weapons and grenades refer to by id.</summary>
    public List<ProjectileData> projectileDataList = [];

    public List<GrenadeData> grenadeDataList = [];

    /// <summary>The three currencies with start amounts and icons.</summary>
    public List<CurrencyData> currencyList = [];

    public List<string> botNickList = [];

    /// <summary>One record per bot skill level; a level's bots meet masters from its minPlayerLevel on.</summary>
    public List<BotSkillData> botSkillList = [];

    /// <summary>Multiplier of a bot's random aiming spread.</summary>
    public float weaponSpreadEffect;

    /// <summary>Template names of the networked characters; the network spawn uses these names.</summary>
    public string playerTemplate = "";
    public string botTemplate = "";

    /// <summary>Weapon lists by slot class (Other has none); the very lists above, not copies.</summary>
    [JsonIgnore] public Dictionary<WeaponType, List<WeaponData>> weaponDataDict = [];

    [JsonIgnore] public Dictionary<BodyPartType, List<ArmorData>> armorDataDict = [];

    public BaseDamage baseDamage = new();
    private readonly Dictionary<BodyPartType, float> _baseBodyPartDamageDict = [];

    public CapDamage capDamage = new();
    private readonly Dictionary<BodyPartType, Vector2> _capBodyPartDamageDict = [];

    /// <summary>Per-mode friendly-fire switch; carried for designers, not read by the match.</summary>
    public List<FriendlyFire> friendlyFireSettings = [];

    public FireData fireData = new();

    public float MaxPossibleTargetDistanceDetection => fireData.maxPossibleTargetDistanceDetection;
    public float RaycastDistanceOffset => fireData.raycastDistanceOffset;
    public int AimIterations => fireData.aimIterations;
    public float AimHelperValue => fireData.aimHelperValue;
    public float MaxAimingTime => fireData.maxAimingTime;
    public float AutoAimAngle => fireData.autoAimAngle;

    public float PartDamage(BodyPartType part) => _baseBodyPartDamageDict[part];

    /// <summary>x = minimum, y = maximum of the part's damage multiplier.</summary>
    public Vector2 PartDamageCap(BodyPartType part) => _capBodyPartDamageDict[part];

    /// <summary>Multiplier of a direct hit on one body part.</summary>
    public float CalculateDamageMultiplier(BodyPartType part, float defense, float penetration)
    {
        var cap = PartDamageCap(part);
        return Math.Clamp(PartDamage(part) + penetration - defense, cap.X, cap.Y);
    }

    /// <summary>Whole-body multiplier of a blast: the mean of the four part multipliers with the character's own defence.</summary>
    public float GetBlowDamageMultiplier(IBodyPartDefense character, float penetration)
    {
        var sum = 0f;
        foreach (var part in _baseBodyPartDamageDict.Keys)
            sum += CalculateDamageMultiplier(part, character.GetPartDefense(part), penetration);
        return 0.25f * sum;
    }

    private void InitWeaponDataDict()
    {
        foreach (var (type, _, list) in WeaponLists()) weaponDataDict[type] = list;
    }

    private void InitArmorDataDict()
    {
        foreach (var (part, _, list) in ArmorLists()) armorDataDict[part] = list;
    }

    private void InitBodyTypeDataDict()
    {
        _baseBodyPartDamageDict[BodyPartType.Head] = baseDamage.baseHeadDamageMul;
        _baseBodyPartDamageDict[BodyPartType.Torso] = baseDamage.baseTorsoDamageMul;
        _baseBodyPartDamageDict[BodyPartType.Hand] = baseDamage.baseArmDamageMul;
        _baseBodyPartDamageDict[BodyPartType.Leg] = baseDamage.baseLegDamageMul;
        _capBodyPartDamageDict[BodyPartType.Head] = capDamage.capHeadDamageMul;
        _capBodyPartDamageDict[BodyPartType.Torso] = capDamage.capTorsoDamageMul;
        _capBodyPartDamageDict[BodyPartType.Hand] = capDamage.capArmDamageMul;
        _capBodyPartDamageDict[BodyPartType.Leg] = capDamage.capLegDamageMul;
    }

    /// <summary>Everything that deals damage: every weapon, and a record for every grenade.</summary>
    public IEnumerable<WeaponData> DamageSources()
    {
        foreach (var (_, _, list) in WeaponLists())
            foreach (var weapon in list) yield return weapon;
        foreach (var grenade in grenadeDataList) yield return grenade.GenerateWeaponData();
    }

    private IEnumerable<(WeaponType type, string field, List<WeaponData> list)> WeaponLists()
    {
        yield return (WeaponType.Melee, nameof(meleeWeaponDataList), meleeWeaponDataList);
        yield return (WeaponType.Pistols, nameof(pistolsWeaponDataList), pistolsWeaponDataList);
        yield return (WeaponType.AssaultRifle, nameof(assaultRifleWeaponDataList), assaultRifleWeaponDataList);
        yield return (WeaponType.SniperRifle, nameof(sniperRifleWeaponDataList), sniperRifleWeaponDataList);
        yield return (WeaponType.RocketLauncher, nameof(rocketLauncherWeaponDataList), rocketLauncherWeaponDataList);
    }

    private IEnumerable<(BodyPartType part, string field, List<ArmorData> list)> ArmorLists()
    {
        yield return (BodyPartType.Head, nameof(headArmorDataList), headArmorDataList);
        yield return (BodyPartType.Torso, nameof(torsoArmorDataList), torsoArmorDataList);
        yield return (BodyPartType.Hand, nameof(handsArmorDataList), handsArmorDataList);
        yield return (BodyPartType.Leg, nameof(legsArmorDataList), legsArmorDataList);
    }
}
