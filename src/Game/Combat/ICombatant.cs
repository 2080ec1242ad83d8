using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat;

/// <summary>One entry of the match's roster as the fight sees it: a player or a bot and its character.</summary>
public interface ICombatant
{
    /// <summary>The networked object of the entry's character; none without one.</summary>
    NetworkView? NetView { get; }

    bool IsBot { get; }

    BaseCharacterEntity? BaseEntity { get; }

    /// <summary>The bot's character for a bot, the player's for a player.</summary>
    BaseCharacterEntity? OwnCharacter { get; }

    /// <summary>The character's view id, or 0 without a character.</summary>
    int ViewId { get; }

    /// <summary>The character's team; none without a character.</summary>
    Team GetTeam();

    string Nickname { set; }
}
