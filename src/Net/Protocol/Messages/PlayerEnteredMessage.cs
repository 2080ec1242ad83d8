/*
 * Announces one player by sending a PlayerData record as the whole body, including the array
 * header that PlayerData writes itself.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record PlayerEnteredMessage(PlayerData Player) : INetMessage
{
    public MessageKind Kind => MessageKind.PlayerEntered;

    public void WriteBody(ref MessagePackWriter writer) => Player.Write(ref writer);

    public static PlayerEnteredMessage Read(ref MessagePackReader reader) => new(PlayerData.Read(ref reader));
}
