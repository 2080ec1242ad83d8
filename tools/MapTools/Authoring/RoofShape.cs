namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>How a house is roofed.</summary>
public enum RoofShape
{
    /// <summary>Stepped layers shrinking from all four sides.</summary>
    Pyramid,
    /// <summary>Stepped layers shrinking from the two long sides, with gable walls at the ends.</summary>
    Gable,
    /// <summary>Flat with a parapet: a roof to stand on.</summary>
    Flat,
}
