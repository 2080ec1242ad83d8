namespace Brickfire.Net;

/// <summary>Where to connect and how often to stream state.</summary>
public sealed record NetSettings
{
    public string Host { get; init; } = "127.0.0.1";

    public int Port { get; init; } = 5055;

    /// <summary>State stream ticks per second, 10 to 20.</summary>
    public int SendRate { get; init; } = 10;
}
