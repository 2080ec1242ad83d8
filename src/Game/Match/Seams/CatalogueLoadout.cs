using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Seams;

/// <summary>Until the arsenal exists: the profile's nick, the first skin, the first weapon of every class, the first grenade, no armour.</summary>
public sealed class CatalogueLoadout : IMatchLoadout
{
    private string? _nickName;

    /// <summary>The profile's nick (a kept guest name at first), unless a test or the command line gives one.</summary>
    public string NickName
    {
        get => _nickName ?? PlayerManager.GetNick();
        set => _nickName = value;
    }

    public int Level { get; set; } = 1;

    public int SkinIndex => 0;

    public string[] WeaponIds =>
        Enum.GetValues<WeaponType>()
            .Where(type => type != WeaponType.Other)
            .Select(type => GameDataBase.Instance.GetWeaponDataList(type).FirstOrDefault()?.id ?? "")
            .ToArray();

    public string GrenadeId => GameDataBase.Instance.grenadeDataList.FirstOrDefault()?.id ?? "";

    public string[] ArmorIds => [];
}
