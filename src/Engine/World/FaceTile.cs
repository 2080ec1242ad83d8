namespace Brickfire.Engine.World;

/// <summary>Which of a block's tiles a face shows.</summary>
internal enum FaceTile
{
    Side,
    Top,
    Bottom,
}
