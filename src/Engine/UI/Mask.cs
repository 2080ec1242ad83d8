namespace Brickfire.Engine.UI;

/// <summary>Clips its object's children to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn; it catches the pointer either way.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
