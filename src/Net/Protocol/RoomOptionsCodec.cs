/*
 * Translates RoomOptions to and from a five-element array for JoinedRoomMessage. The last element
 * is itself an array, holding the property keys meant for the lobby.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol;

internal static class RoomOptionsCodec
{
    public static void Write(ref MessagePackWriter writer, RoomOptions options)
    {
        // The nested key array counts as one element however many keys it holds: with three keys
        // this is still 5.
        writer.WriteArrayHeader(5);
        writer.Write(options.MaxPlayers);
        writer.Write(options.IsOpen);
        writer.Write(options.IsVisible);
        PropertyCodec.Write(ref writer, options.CustomRoomProperties);
        writer.WriteArrayHeader(options.CustomRoomPropertiesForLobby.Length);
        foreach (var key in options.CustomRoomPropertiesForLobby) writer.Write(key);
    }

    public static RoomOptions Read(ref MessagePackReader reader)
    {
        WireReader.ExpectCount(ref reader, 5);
        // Initializer members are assigned in the order written, so reordering these lines would
        // change which wire value each one receives.
        var options = new RoomOptions
        {
            MaxPlayers = reader.ReadInt32(),
            IsOpen = reader.ReadBoolean(),
            IsVisible = reader.ReadBoolean(),
            CustomRoomProperties = PropertyCodec.Read(ref reader),
        };
        var keys = new string[WireReader.ReadCount(ref reader)];
        for (var i = 0; i < keys.Length; i++) keys[i] = WireReader.ReadString(ref reader);
        options.CustomRoomPropertiesForLobby = keys;
        return options;
    }
}
