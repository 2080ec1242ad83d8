namespace Brickfire.Engine.World;

/// <summary>One block line of a map file: a box of cells (both corners inclusive) set to a block or to air, applied in file order.</summary>
public sealed record BlockEdit(BlockEditKind Kind, ushort Block, int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ, int Line)
{
    public void ApplyTo(VoxelGrid grid)
    {
        var id = Kind == BlockEditKind.Clear ? VoxelGrid.Air : Block;
        switch (Kind)
        {
            case BlockEditKind.Fill or BlockEditKind.Clear:
                grid.Fill(MinX, MinY, MinZ, MaxX + 1, MaxY + 1, MaxZ + 1, id);
                break;
            case BlockEditKind.Hollow:
                Sides(grid, id);
                grid.Fill(MinX, MinY, MinZ, MaxX + 1, MinY + 1, MaxZ + 1, id);
                grid.Fill(MinX, MaxY, MinZ, MaxX + 1, MaxY + 1, MaxZ + 1, id);
                break;
            case BlockEditKind.Walls:
                Sides(grid, id);
                break;
        }
    }

    private void Sides(VoxelGrid grid, ushort id)
    {
        grid.Fill(MinX, MinY, MinZ, MaxX + 1, MaxY + 1, MinZ + 1, id);
        grid.Fill(MinX, MinY, MaxZ, MaxX + 1, MaxY + 1, MaxZ + 1, id);
        grid.Fill(MinX, MinY, MinZ, MinX + 1, MaxY + 1, MaxZ + 1, id);
        grid.Fill(MaxX, MinY, MinZ, MaxX + 1, MaxY + 1, MaxZ + 1, id);
    }
}
