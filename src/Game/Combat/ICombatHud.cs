using System.Numerics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat;

/// <summary>What the fight asks of the match's HUD: whether a menu covers the game and who the local character is,
/// and what it shows of the fight: scope, weapon slot, ammunition, damage, the respawn menu. The match's HUD implements it.</summary>
public interface ICombatHud
{
    /// <summary>A full-screen menu is open.</summary>
    bool IsPanelOpen { get; }

    /// <summary>The local character; none before it is created.</summary>
    PlayerCharacterEntity? Character { get; set; }

    void ShowScope(string? sprite);

    void SelectWeaponEntry(int slot);

    void UpdateAmmo(int clip, int reserve, bool unlimited);

    /// <summary>The local character took damage.</summary>
    void GetDamage(int damage);

    void IndicateDamageDirection(Vector3 source);

    /// <summary>The local player dealt damage there.</summary>
    void ShowDamageOnPosition(Vector3 position, int damage);

    /// <summary>The local player hit someone.</summary>
    void hitMarkerEnable();

    void ShowRespawnMenu(BaseCharacterEntity? killer, bool isGrenadeKill);

    /// <summary>A name or score changed: the scoreboard redraws.</summary>
    void UpdateScore();

    void ShowGameView();

    /// <summary>Empties the private and battle message feeds, in this order.</summary>
    void ClearMessageFeeds();
}
