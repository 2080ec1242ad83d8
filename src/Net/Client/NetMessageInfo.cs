namespace Brickfire.Net;

/// <summary>Who sent a call, event or state tick, as stamped by the server.</summary>
/// <param name="SenderActor">The true sender's actor number.</param>
/// <param name="Sender">The sender, or null when it has already left the room.</param>
/// <param name="Time">The shared room clock when it was delivered; for a state tick, when its sender took it.</param>
public sealed record NetMessageInfo(int SenderActor, NetPlayer? Sender, double Time);
