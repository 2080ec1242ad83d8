/*
 * Serialises the hello as three bare values, told apart only by position.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>Sent with the connection request: who connects and which protocol it speaks.</summary>
public sealed record HelloMessage(int ProtocolVersion, string NickName, string UserId) : INetMessage
{
    public MessageKind Kind => MessageKind.Hello;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ProtocolVersion);
        writer.Write(NickName);
        writer.Write(UserId);
    }

    /// <summary>
    /// The first string read becomes NickName and the second UserId; swapping them here or in
    /// WriteBody alone would still compile but exchange the two.
    /// </summary>
    public static HelloMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), WireReader.ReadString(ref reader), WireReader.ReadString(ref reader));
}
