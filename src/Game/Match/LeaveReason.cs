namespace Brickfire.Game.Match;

/// <summary>Why the match sent the player back to the lobby without his asking.</summary>
public enum LeaveReason
{
    Idle,
    HighPing,
    ConnectionLost,
}
