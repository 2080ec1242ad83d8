namespace Brickfire.Engine.World;

/// <summary>What a block is made of. Leaves share the plant value: both let light and sight through.</summary>
public enum BlockType
{
    AIR = 0,
    SOLID = 1,
    WATER = 2,
    PLANT = 3,
    LEAF = 3,
}
