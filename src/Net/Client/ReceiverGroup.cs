namespace Brickfire.Net;

/// <summary>Who receives a raised event. "All" includes the sender, in the same order as everyone else.</summary>
public enum ReceiverGroup : byte
{
    Others = 0,
    All = 1,
    MasterClient = 2,
}
