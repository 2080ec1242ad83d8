using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Match.Seams;

/// <summary>Until the arsenal exists: the profile's nick, level and skin, the first weapon of every class, the first grenade, no armour.</summary>
public sealed class CatalogueLoadout : IMatchLoadout
{
    private string? _nickName;
    private int? _level;

    /// <summary>The profile's nick (a kept guest name at first), unless a test or the command line gives one.</summary>
    public string NickName
    {
        get => _nickName ?? PlayerManager.GetNick();
        set => _nickName = value;
    }

    /// <summary>The profile's level unless a test gives one.</summary>
    public int Level
    {
        get => _level ?? PlayerManager.GetLevel();
        set => _level = value;
    }

    public int SkinIndex => PlayerManager.GetSkin();

    public string[] WeaponIds =>
        Enum.GetValues<WeaponType>()
            .Where(type => type != WeaponType.Other)
            .Select(type => GameDataBase.Instance.GetWeaponDataList(type).FirstOrDefault()?.id ?? "")
            .ToArray();

    public string GrenadeId => GameDataBase.Instance.grenadeDataList.FirstOrDefault()?.id ?? "";

    public string[] ArmorIds => [];
}
