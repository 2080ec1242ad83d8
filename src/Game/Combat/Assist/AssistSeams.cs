namespace Brickfire.Game.Combat.Assist;

/// <summary>Where the HUD takes the crosshair's range label: a text to show, or none to hide it.</summary>
public sealed class AssistSeams
{
    public Action<string?> ShowTargetDistance { get; set; } = static _ => { };
}
