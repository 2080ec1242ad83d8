namespace Brickfire.Net.Codec;

/// <summary>A message that cannot be read or breaks the protocol's rules; its sender gets disconnected.</summary>
public sealed class ProtocolException(string message) : Exception(message);
