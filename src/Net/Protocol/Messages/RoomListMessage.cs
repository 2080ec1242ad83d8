/*
 * Sends a list of rooms as a counted array in which each room is a nested array of five fields.
 * Read checks that inner count before it takes the fields.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record RoomListMessage(NetRoomInfo[] Rooms) : INetMessage
{
    public MessageKind Kind => MessageKind.RoomList;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.WriteArrayHeader(Rooms.Length);
        foreach (var room in Rooms)
        {
            // Must equal the number of writes below and the count Read expects; a sixth field
            // means changing both numbers.
            writer.WriteArrayHeader(5);
            writer.Write(room.Name);
            writer.Write(room.PlayerCount);
            writer.Write(room.MaxPlayers);
            writer.Write(room.IsOpen);
            PropertyCodec.Write(ref writer, room.CustomProperties);
        }
    }

    public static RoomListMessage Read(ref MessagePackReader reader)
    {
        // A count of zero gives an empty array, not null.
        var rooms = new NetRoomInfo[WireReader.ReadCount(ref reader)];
        for (var i = 0; i < rooms.Length; i++)
        {
            WireReader.ExpectCount(ref reader, 5);
            rooms[i] = new NetRoomInfo(WireReader.ReadString(ref reader), reader.ReadInt32(), reader.ReadInt32(),
                reader.ReadBoolean(), PropertyCodec.Read(ref reader));
        }
        return new RoomListMessage(rooms);
    }
}
