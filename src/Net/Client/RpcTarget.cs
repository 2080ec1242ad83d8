namespace Brickfire.Net;

/// <summary>Who runs a call. With All the sender's own copy runs at once, inside the call.</summary>
public enum RpcTarget : byte
{
    All = 0,
    Others = 1,
    MasterClient = 2,
    One = 3,
}
