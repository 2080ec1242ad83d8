using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The owner starts a grenade throw, on every copy.</summary>
public readonly record struct ThrowGrenade : IBareCall<ThrowGrenade>
{
    public const string WireName = "CallThrowGrenadeRPC";

    static string INetCall<ThrowGrenade>.Method => WireName;
}
