namespace Brickfire.Net;

/// <summary>Why a connection ended; the game turns it into its own text.</summary>
public enum NetDisconnectCause
{
    None = 0,
    ConnectFailed = 1,
    Timeout = 2,
    ClientDisconnect = 3,
    ServerDisconnect = 4,
    Rejected = 5,
    ProtocolError = 6,
}
