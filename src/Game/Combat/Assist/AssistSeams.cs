namespace Brickfire.Game.Combat.Assist;

/// <summary>Where the HUD takes the crosshair's range label: a text to show, or none to hide it.</summary>
public static class AssistSeams
{
    public static Action<string?> ShowTargetDistance { get; set; } = static _ => { };

    public static void Reset() => ShowTargetDistance = static _ => { };
}
