namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>
/// A house: outer walls from (X0, Z0) to (X1, Z1) inclusive, standing at feet height Y, Height
/// blocks tall, with a door in one wall at an offset along it, and a roof on top.
/// </summary>
public sealed record HousePlan(int X0, int Z0, int X1, int Z1, int Y, int Height, string Wall, string Trim, string Roof,
    WallSide Door, int DoorOffset)
{
    public string Floor { get; init; } = "planks";

    /// <summary>Split the inside into two rooms with a doorway between them.</summary>
    public bool TwoRooms { get; init; }

    public RoofShape RoofShape { get; init; } = RoofShape.Pyramid;

    /// <summary>Blocks the door spans along its wall, from its offset on.</summary>
    public int DoorWidth { get; init; } = 1;

    public int Width => X1 - X0 + 1;
    public int Depth => Z1 - Z0 + 1;
}
