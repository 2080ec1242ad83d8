using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The owner's swing, on every copy.</summary>
public readonly record struct MeleeHit : IBareCall<MeleeHit>
{
    public const string WireName = "CallMeleeHitRPC";

    static string INetCall<MeleeHit>.Method => WireName;
}
