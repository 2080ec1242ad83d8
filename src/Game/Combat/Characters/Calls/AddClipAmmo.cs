using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>An ammunition pickup: every clip full again and the grenade back.</summary>
public readonly record struct AddClipAmmo : IBareCall<AddClipAmmo>
{
    public const string WireName = "CallAddClipAmmoRPC";

    static string INetCall<AddClipAmmo>.Method => WireName;
}
