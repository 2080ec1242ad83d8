using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A late joiner asks the master whether the character is dead; the master's answer is the same call back.</summary>
public readonly record struct UpdateDeadState : IBareCall<UpdateDeadState>
{
    public const string WireName = "UpdateDeadStateRPC";

    static string INetCall<UpdateDeadState>.Method => WireName;
}
