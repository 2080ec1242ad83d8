/*
 * Carries one int under the name CallAddArmorRPC; Write and TryRead must agree on the array's
 * length and element type.
 */
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>An armour pickup's amount.</summary>
public readonly record struct AddArmor(int Value) : INetCall<AddArmor>
{
    public const string WireName = "CallAddArmorRPC";

    static string INetCall<AddArmor>.Method => WireName;

    public object?[] Write() => [Value];

    public static bool TryRead(object?[] args, out AddArmor call)
    {
        // A boxed long or a second element fails this match.
        if (args is [int value])
        {
            call = new AddArmor(value);
            return true;
        }
        call = default;
        return false;
    }
}
