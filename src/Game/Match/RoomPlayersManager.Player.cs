using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Match;

public sealed partial class RoomPlayersManager
{
    /// <summary>One roster entry: a human player (kept for his whole stay in the room) or a bot.</summary>
    public sealed class Player : ICombatant
    {
        public bool isBot;
        public string nickname = "";
        public PlayerCharacterEntity? playerEntity;
        public BotCharacterEntity? botEntity;
        public BaseCharacterEntity? baseEntity;
        public NetPlayer? netPlayer;
        public NetworkView? netView;
        public int kills;
        public int score;
        public int deaths;

        /// <summary>The character's team; none without a character.</summary>
        public Team GetTeam() => baseEntity != null ? baseEntity.GetTeam() : Team.none;

        /// <summary>Dead when the character is dead or gone.</summary>
        public bool IsDead() => baseEntity == null || baseEntity.isDead;

        /// <summary>The character's view id, or 0 without a character.</summary>
        public int ViewId => netView != null && netView.View != null ? netView.ViewId : 0;

        NetworkView? ICombatant.NetView => netView;

        bool ICombatant.IsBot => isBot;

        BaseCharacterEntity? ICombatant.BaseEntity => baseEntity;

        BaseCharacterEntity? ICombatant.OwnCharacter => isBot ? botEntity : playerEntity;

        string ICombatant.Nickname
        {
            set => nickname = value;
        }
    }
}
