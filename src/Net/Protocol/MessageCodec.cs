/*
 * Frames each message as one kind byte followed by the body that the message type writes itself.
 * Encode needs only the INetMessage interface, while Decode picks the static Read for the kind
 * through ReadBody. Decode then checks that the body used up the whole datagram and reports bad
 * input as ProtocolException, so callers have one exception type to handle.
 */
using System.Buffers;
using Brickfire.Net.Codec;
using Brickfire.Net.Protocol.Messages;
using MessagePack;

namespace Brickfire.Net.Protocol;

/// <summary>Turns messages into datagrams and back. Anything that does not read cleanly to its end is malformed.</summary>
public static class MessageCodec
{
    /// <summary>
    /// Destroying view 1001 gives the bytes 13, 205, 3, 233: the kind, then MessagePack's 16-bit
    /// marker and 3 * 256 + 233. The 64 is only a starting capacity; the buffer grows.
    /// </summary>
    public static byte[] Encode(INetMessage message)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        Encode(message, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Appends the encoded message to <paramref name="buffer"/> (callers reuse one buffer).</summary>
    public static void Encode(INetMessage message, IBufferWriter<byte> buffer)
    {
        var writer = new MessagePackWriter(buffer);
        writer.Write((byte)message.Kind);
        message.WriteBody(ref writer);
        // The writer holds back its last bytes until Flush, so without this call the buffer could
        // miss part or all of the message.
        writer.Flush();
    }

    /// <summary>Any input at all gives a message or a <see cref="ProtocolException"/>.</summary>
    public static INetMessage Decode(ReadOnlyMemory<byte> datagram)
    {
        try
        {
            var reader = new MessagePackReader(datagram);
            var message = ReadBody((MessageKind)reader.ReadByte(), ref reader);
            // Leftover bytes mean that the sender's layout differs from this one, even if every
            // field happened to read well.
            if (!reader.End) throw new ProtocolException($"Trailing bytes after {message.Kind}.");
            return message;
        }
        // Everything MessagePack's reader throws on bad bytes (ArgumentException: lengths it misreads, which
        // WireReader checks before it reads).
        catch (Exception exception) when (exception is MessagePackSerializationException or EndOfStreamException
                                              or InvalidOperationException or OverflowException or ArgumentException)
        {
            // ProtocolException derives directly from Exception, so those thrown by the readers
            // and by the check above skip this filter and keep their own text.
            throw new ProtocolException($"Unreadable message: {exception.Message}");
        }
    }

    /// <summary>
    /// A new kind needs an arm here, or it can be encoded but is refused on arrival. Kinds that
    /// share a type pass the kind along, since the body does not hold it.
    /// </summary>
    private static INetMessage ReadBody(MessageKind kind, ref MessagePackReader reader) => kind switch
    {
        MessageKind.Hello => HelloMessage.Read(ref reader),
        MessageKind.Ping => PingMessage.Read(ref reader),
        MessageKind.JoinLobby or MessageKind.LeaveLobby or MessageKind.LeaveRoom or MessageKind.DestroyAll
            or MessageKind.JoinedLobby or MessageKind.LeftRoom => new SignalMessage(kind),
        MessageKind.CreateRoom => CreateRoomMessage.Read(ref reader),
        MessageKind.JoinRoom => JoinRoomMessage.Read(ref reader),
        MessageKind.JoinRandomRoom => JoinRandomRoomMessage.Read(ref reader),
        MessageKind.SetRoomProperties => SetRoomPropertiesMessage.Read(ref reader),
        MessageKind.SetPlayerProperties => SetPlayerPropertiesMessage.Read(ref reader),
        MessageKind.RaiseEvent => RaiseEventMessage.Read(ref reader),
        MessageKind.Rpc => RpcMessage.Read(ref reader),
        MessageKind.Instantiate => InstantiateMessage.Read(ref reader),
        MessageKind.Destroy => DestroyMessage.Read(ref reader),
        MessageKind.State => StateMessage.Read(ref reader),
        MessageKind.SetNickName => SetNickNameMessage.Read(ref reader),
        MessageKind.Pong => PongMessage.Read(ref reader),
        MessageKind.OperationFailed => OperationFailedMessage.Read(ref reader),
        MessageKind.RoomList => RoomListMessage.Read(ref reader),
        MessageKind.JoinedRoom => JoinedRoomMessage.Read(ref reader),
        MessageKind.PlayerEntered => PlayerEnteredMessage.Read(ref reader),
        MessageKind.PlayerLeft or MessageKind.MasterSwitched or MessageKind.DestroyedAll =>
            ActorMessage.Read(kind, ref reader),
        MessageKind.RoomPropertiesChanged => RoomPropertiesChangedMessage.Read(ref reader),
        MessageKind.PlayerPropertiesChanged => PlayerPropertiesChangedMessage.Read(ref reader),
        MessageKind.EventFrom => EventFromMessage.Read(ref reader),
        MessageKind.RpcFrom => RpcFromMessage.Read(ref reader),
        MessageKind.Instantiated => InstantiatedMessage.Read(ref reader),
        MessageKind.Destroyed => DestroyedMessage.Read(ref reader),
        MessageKind.StateFrom => StateFromMessage.Read(ref reader),
        _ => throw new ProtocolException($"Unknown message kind {(byte)kind}."),
    };
}
