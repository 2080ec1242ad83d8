using MessagePack;

namespace Brickfire.Net.Protocol;

/// <summary>One message layout; the codec writes <see cref="Kind"/> first, then the body.</summary>
public interface INetMessage
{
    MessageKind Kind { get; }

    /// <summary>Whether it travels on the reliable ordered channel (state streams do not).</summary>
    bool Reliable => true;

    void WriteBody(ref MessagePackWriter writer);
}
