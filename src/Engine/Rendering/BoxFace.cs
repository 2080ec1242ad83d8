namespace Brickfire.Engine.Rendering;

/// <summary>
/// The six faces of a box, named in its local frame. A face's texture region is laid on it as seen
/// from outside, upright (image top towards +y) for the four sides; the top and the bottom are both
/// laid as seen from above with the image bottom towards the front (+z).
/// </summary>
public enum BoxFace
{
    Right,
    Left,
    Top,
    Bottom,
    Front,
    Back,
}
