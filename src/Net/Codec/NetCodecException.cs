namespace Brickfire.Net.Codec;

/// <summary>Raised at send time when a payload holds a value the wire format cannot carry.</summary>
public sealed class NetCodecException(string message) : ArgumentException(message);
