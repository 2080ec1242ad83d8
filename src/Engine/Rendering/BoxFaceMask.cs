namespace Brickfire.Engine.Rendering;

/// <summary>A set of box faces, one bit per <see cref="BoxFace"/>.</summary>
[Flags]
public enum BoxFaceMask
{
    None = 0,
    Right = 1 << BoxFace.Right,
    Left = 1 << BoxFace.Left,
    Top = 1 << BoxFace.Top,
    Bottom = 1 << BoxFace.Bottom,
    Front = 1 << BoxFace.Front,
    Back = 1 << BoxFace.Back,
    All = Right | Left | Top | Bottom | Front | Back,
}
