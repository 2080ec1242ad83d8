namespace Brickfire.Engine.World;

/// <summary>The shape a block is drawn with.</summary>
public enum BlockMesh
{
    CUBE = 0,
    PLANT = 1,
    WATER = 2,
    CUSTOM = 3,
}
