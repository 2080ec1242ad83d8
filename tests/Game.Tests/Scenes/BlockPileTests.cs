/*
 * Checks how a pile of named blocks becomes boxes to draw, and which box faces are dropped because
 * a neighbour covers them. Both tests add blocks at whole-number cells, then find the resulting
 * boxes by their centres, which lie half a unit into the cell.
 */
using Brickfire.Engine.Rendering;
using Brickfire.Game.Scenes;

namespace Brickfire.Game.Tests.Scenes;

public class BlockPileTests
{
    private static readonly LobbyBlocks Blocks = LobbyBlocks.Load();

    [Fact]
    public void Faces_between_solid_neighbours_are_hidden_and_the_outside_is_kept()
    {
        var pile = new BlockPile();
        pile.Add("dirt", 0, 0, 0);
        pile.Add("grass", 0, 1, 0);
        pile.Add("stone", 1, 0, 0);

        var boxes = pile.Boxes(Blocks).ToDictionary(b => b.Centre);

        // The dirt at cell 0,0,0 has grass above and stone to its right, so exactly those two
        // faces go.
        Assert.Equal(BoxFaceMask.Top | BoxFaceMask.Right, boxes[new(0.5f, 0.5f, 0.5f)].HiddenFaces);
        Assert.Equal(BoxFaceMask.Bottom, boxes[new(0.5f, 1.5f, 0.5f)].HiddenFaces);
        Assert.Equal(BoxFaceMask.Left, boxes[new(1.5f, 0.5f, 0.5f)].HiddenFaces);
    }

    [Fact]
    public void Leaves_and_plants_hide_nothing_behind_them_and_plants_are_two_crossed_sheets()
    {
        var pile = new BlockPile();
        pile.Add("grass", 0, 0, 0);
        pile.Add("leaves", 1, 0, 0);
        pile.Add("tall_grass", 0, 1, 0);

        var boxes = pile.Boxes(Blocks).ToList();

        Assert.Equal(BoxFaceMask.None, boxes.Single(b => b.Centre == new System.Numerics.Vector3(0.5f, 0.5f, 0.5f)).HiddenFaces);
        // The grass and leaves are centred at 0.5, so only the plant in the upper cell passes this
        // filter.
        var sheets = boxes.Where(b => b.Centre.Y > 1).ToList();
        Assert.Equal(2, sheets.Count);
        Assert.Contains(sheets, s => s.Size.Z == 0);
        Assert.Contains(sheets, s => s.Size.X == 0);
    }
}
