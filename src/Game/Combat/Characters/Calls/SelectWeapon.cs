using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The owner puts the weapon of a slot in hand, on every copy (or answers one copy's question).</summary>
public readonly record struct SelectWeapon(int Index) : INetCall<SelectWeapon>
{
    public const string WireName = "CallSelectWeaponRPC";

    static string INetCall<SelectWeapon>.Method => WireName;

    public object?[] Write() => [Index];

    public static bool TryRead(object?[] args, out SelectWeapon call)
    {
        if (args is [int index])
        {
            call = new SelectWeapon(index);
            return true;
        }
        call = default;
        return false;
    }
}
