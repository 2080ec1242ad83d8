/*
 * Encodes a room member as a four-element array, so that it can stand alone in
 * PlayerEnteredMessage or repeat inside JoinedRoomMessage.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol;

/// <summary>A room member as the server describes it.</summary>
public sealed record PlayerData(int Actor, string NickName, string UserId, Dictionary<string, object?> Properties)
{
    public void Write(ref MessagePackWriter writer)
    {
        writer.WriteArrayHeader(4);
        writer.Write(Actor);
        writer.Write(NickName);
        writer.Write(UserId);
        PropertyCodec.Write(ref writer, Properties);
    }

    public static PlayerData Read(ref MessagePackReader reader)
    {
        // Checks the header before any field is read; it must change together with the 4 in Write.
        WireReader.ExpectCount(ref reader, 4);
        return new PlayerData(reader.ReadInt32(), WireReader.ReadString(ref reader), WireReader.ReadString(ref reader),
            PropertyCodec.Read(ref reader));
    }
}
