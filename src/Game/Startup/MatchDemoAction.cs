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
    /// <summary>Throws its grenade at the ground a little way ahead, where it blows up.</summary>
    Grenade,
    /// <summary>Throws its grenade into the nearest water.</summary>
    Splash,
    /// <summary>Fights the match's bots as a player at the keys would: faces the nearest, strafes and fires.</summary>
    Fight,
}
