using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The owner's character comes back to life.</summary>
public readonly record struct Respawn : IBareCall<Respawn>
{
    public const string WireName = "CallRespawnRPC";

    static string INetCall<Respawn>.Method => WireName;
}
