namespace Brickfire.Match.Bench;

/// <summary>How the player of a skill run plays.</summary>
public enum BenchPlayerKind
{
    /// <summary>Never moves, never fires: how long the bots take to kill someone who does nothing.</summary>
    Standing,

    /// <summary>Strafes and fires at the nearest enemy bot in sight, walking toward the nearest one otherwise.</summary>
    Scripted,
}
