/*
 * Carries one client's fixed identity and its changing place on the server. ServerRoom.Join sets
 * Room and Actor together and clears InLobby; ServerRoom.Leave resets Room and Actor but does not
 * put the peer back in the lobby.
 */
using System.Net;
using Brickfire.Net.Server.Rooms;

namespace Brickfire.Net.Server.Peers;

/// <summary>One connected client as the server tracks it.</summary>
public sealed class ServerPeer
{
    internal ServerPeer(int id, IPAddress address, string nickName, string userId)
    {
        Id = id;
        Address = address;
        NickName = nickName;
        UserId = userId;
    }

    public int Id { get; }

    public IPAddress Address { get; }

    public string NickName { get; internal set; }

    public string UserId { get; }

    public bool InLobby { get; internal set; }

    public ServerRoom? Room { get; internal set; }

    /// <summary>Actor number in <see cref="Room"/>, 0 outside a room.</summary>
    public int Actor { get; internal set; }

    /// <summary>
    /// The bucket starts full, so 200 messages may arrive at once before one is dropped.
    /// </summary>
    internal RateLimiter Rate { get; } = new(ServerLimits.MaxMessagesPerSecond);

    internal bool RateNoticeSent { get; set; }

    public override string ToString() => $"peer {Id} {LogText.Quote(NickName)} from {Address}";
}
