using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The owner reloads: the other copies play it.</summary>
public readonly record struct PlayReload : IBareCall<PlayReload>
{
    public const string WireName = "CallPlayReloadRPC";

    static string INetCall<PlayReload>.Method => WireName;
}
