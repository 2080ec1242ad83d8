namespace Brickfire.Game.Startup;

/// <summary>What the local character does by itself in a --play match, for the screenshot tour.</summary>
public enum MatchDemoAction
{
    /// <summary>Holds the assault rifle.</summary>
    Aim,
    /// <summary>Keeps firing the rocket launcher at the ground ahead.</summary>
    Shoot,
    /// <summary>Is thrown down by a blast and lies as a ragdoll.</summary>
    Ragdoll,
}
