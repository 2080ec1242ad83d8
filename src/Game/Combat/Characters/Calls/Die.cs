/*
 * Packs the attacker's id into a one-element array and reads it back.
 */
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A death by a hit or a fall, crediting the attacker.</summary>
public readonly record struct Die(int AttackerPid) : INetCall<Die>
{
    public const string WireName = "CallDieRPC";

    static string INetCall<Die>.Method => WireName;

    public object?[] Write() => [AttackerPid];

    public static bool TryRead(object?[] args, out Die call)
    {
        // A null array, an empty one or one with extra elements gives false here, not an
        // exception.
        if (args is [int attackerPid])
        {
            call = new Die(attackerPid);
            return true;
        }
        call = default;
        return false;
    }
}
