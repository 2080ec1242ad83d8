using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat;

/// <summary>What the fight asks of the match's HUD: whether a menu covers the game and who the local character is,
/// and the scope and weapon slot it shows. The match's HUD implements it.</summary>
public interface ICombatHud
{
    /// <summary>A full-screen menu is open.</summary>
    bool IsPanelOpen { get; }

    /// <summary>The local character; none before it is created.</summary>
    PlayerCharacterEntity? Character { get; }

    void ShowScope(string? sprite);

    void SelectWeaponEntry(int slot);
}
