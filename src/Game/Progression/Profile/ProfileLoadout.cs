using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Progression.Profile;

/// <summary>The player's profile as a match sees it: nick, level, skin and what the arsenal has equipped.</summary>
public sealed class ProfileLoadout : IMatchLoadout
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

    public string[] WeaponIds => WeaponManager.GetWeaponIDArray();

    public string GrenadeId => WeaponManager.GetSimpleGrenade();

    /// <summary>The worn pieces; an empty slot wears nothing, so it sends no id.</summary>
    public string[] ArmorIds => ArmorManager.GetArmorIDArray().Where(id => id.Length > 0).ToArray();
}
