/*
 * Turns a health amount into a one-element argument array and back.
 */
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A health pickup's amount.</summary>
public readonly record struct AddHealth(int Value) : INetCall<AddHealth>
{
    public const string WireName = "CallAddHealthRPC";

    static string INetCall<AddHealth>.Method => WireName;

    public object?[] Write() => [Value];

    public static bool TryRead(object?[] args, out AddHealth call)
    {
        if (args is [int value])
        {
            call = new AddHealth(value);
            return true;
        }
        // A failed read leaves Value at 0, which looks like a real amount, so check the result
        // first.
        call = default;
        return false;
    }
}
