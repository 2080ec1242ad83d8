namespace Brickfire.Net;

/// <summary>A raised event as delivered: its code, payload and true sender.</summary>
public sealed record NetEventData(byte Code, object?[] Data, int SenderActor);
