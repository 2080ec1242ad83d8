namespace Brickfire.Engine.Rendering;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical gradient from the camera's sky colour at the top to its horizon colour.</summary>
    Sky,
    /// <summary>The camera's background colour.</summary>
    SolidColour,
}
