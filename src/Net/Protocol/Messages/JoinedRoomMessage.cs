/*
 * Packs a snapshot of a room for a joiner into one body. Scalars come first, then the options
 * through RoomOptionsCodec, then two counted lists whose elements PlayerData and CreationData
 * encode themselves. Read walks the same sequence, so a change to the layout has to be made in
 * both methods.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>
/// Everything a joiner needs, in one message so nothing of the room can overtake it: the room's
/// state, its members, and every live creation in creation order.
/// </summary>
public sealed record JoinedRoomMessage(
    string Name,
    bool Created,
    int LocalActor,
    int MasterActor,
    RoomOptions Options,
    PlayerData[] Players,
    CreationData[] Creations) : INetMessage
{
    public MessageKind Kind => MessageKind.JoinedRoom;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Name);
        writer.Write(Created);
        writer.Write(LocalActor);
        writer.Write(MasterActor);
        RoomOptionsCodec.Write(ref writer, Options);
        // The count goes ahead of the elements because Read sizes its array from it; an empty list
        // is just a zero count.
        writer.WriteArrayHeader(Players.Length);
        foreach (var player in Players) player.Write(ref writer);
        writer.WriteArrayHeader(Creations.Length);
        foreach (var creation in Creations) creation.Write(ref writer);
    }

    public static JoinedRoomMessage Read(ref MessagePackReader reader)
    {
        var name = WireReader.ReadString(ref reader);
        var created = reader.ReadBoolean();
        var localActor = reader.ReadInt32();
        var masterActor = reader.ReadInt32();
        var options = RoomOptionsCodec.Read(ref reader);
        var players = new PlayerData[WireReader.ReadCount(ref reader)];
        // Elements are read in index order, which keeps the order they were written in; for
        // creations that is their creation order.
        for (var i = 0; i < players.Length; i++) players[i] = PlayerData.Read(ref reader);
        var creations = new CreationData[WireReader.ReadCount(ref reader)];
        for (var i = 0; i < creations.Length; i++) creations[i] = CreationData.Read(ref reader);
        return new JoinedRoomMessage(name, created, localActor, masterActor, options, players, creations);
    }
}
