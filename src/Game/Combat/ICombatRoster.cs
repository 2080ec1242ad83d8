using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat;

/// <summary>What the fight asks of the match's roster: its entries, the local one, lookups by view id, and the
/// notices of characters that came, changed team or went. The match's roster implements it.</summary>
public interface ICombatRoster
{
    IReadOnlyList<ICombatant> Players { get; }

    /// <summary>The local player's entry, or none.</summary>
    ICombatant? Me { get; }

    /// <summary>The first entry whose character has this view id; none for an entry without a character.</summary>
    ICombatant? GetPlayerByPID(int viewId);

    void UpdateData(PlayerCharacterEntity character);

    void RemoveBot(BotCharacterEntity bot);

    void UpdateTeamColors();
}
