namespace Brickfire.Net.Protocol;

/// <summary>Fixed facts of the wire protocol shared by clients and server.</summary>
public static class NetProtocol
{
    /// <summary>Raised whenever a message layout changes; client and server must agree.</summary>
    public const int Version = 4;

    /// <summary>Actor number that owns room objects.</summary>
    public const int RoomOwner = 0;

    /// <summary>View ids are owner * ViewIdsPerOwner + n, with n from 1 to ViewIdsPerOwner - 1.</summary>
    public const int ViewIdsPerOwner = 1000;
}
