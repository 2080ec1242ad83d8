using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>An ammunition pickup: every clip full again and the grenade back.</summary>
public readonly record struct AddClipAmmo : IBareCall<AddClipAmmo>
{
    public static string WireName => "CallAddClipAmmoRPC";
}
