namespace Brickfire.Game.Catalogue;

/// <summary>Tuning of target detection and auto-aim.</summary>
public sealed class FireData
{
    /// <summary>Metres of visibility from the muzzle.</summary>
    public float maxPossibleTargetDistanceDetection;

    /// <summary>Metres added to the last hit distance for the next probe.</summary>
    public float raycastDistanceOffset;

    /// <summary>Maximum correction steps per frame.</summary>
    public int aimIterations;

    public float aimHelperValue;

    /// <summary>Seconds before a correction gives up.</summary>
    public float maxAimingTime;

    /// <summary>Degrees from the view within which a target part is steered to.</summary>
    public float autoAimAngle;

    internal void Validate(ContentChecker check, string path)
    {
        check.Positive(maxPossibleTargetDistanceDetection, $"{path}.maxPossibleTargetDistanceDetection");
        check.NotNegative(raycastDistanceOffset, $"{path}.raycastDistanceOffset");
        check.NotNegative(aimIterations, $"{path}.aimIterations");
        check.NotNegative(aimHelperValue, $"{path}.aimHelperValue");
        check.Positive(maxAimingTime, $"{path}.maxAimingTime");
        check.NotNegative(autoAimAngle, $"{path}.autoAimAngle");
    }
}
