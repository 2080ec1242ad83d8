using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A remote copy asks the owner which weapon is in hand.</summary>
public readonly record struct RequestWeapon : IBareCall<RequestWeapon>
{
    public const string WireName = "CallRequestWeaponRPC";

    static string INetCall<RequestWeapon>.Method => WireName;
}
