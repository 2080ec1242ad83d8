namespace Brickfire.Game.Catalogue;

/// <summary>One key of a <see cref="KeyframeCurve"/>: a value at a time and the slopes on either side.</summary>
public readonly record struct CurveKey(float time, float value, float inTangent, float outTangent);
