/*
 * Carries a requested nickname as a lone string; no length limit from NetLimits is passed when it
 * is read here.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record SetNickNameMessage(string NickName) : INetMessage
{
    public MessageKind Kind => MessageKind.SetNickName;

    public void WriteBody(ref MessagePackWriter writer) => writer.Write(NickName);

    public static SetNickNameMessage Read(ref MessagePackReader reader) => new(WireReader.ReadString(ref reader));
}
