/*
 * Checks which waypoints get linked for walking, and how the links are written back into map text.
 * Most tests start from a flat stone floor, add an obstacle with Fill, and pass waypoints to
 * WaypointLinker.Link, which returns a list of target ids for each waypoint id. The last test
 * covers MapLinksText.Replace, which takes links of that same shape.
 */
using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

public class WaypointLinkerTests
{
    // A 20 x 8 x 20 floor at y = 0 (standing height 1).
    private static VoxelGrid Floor()
    {
        var grid = new VoxelGrid(20, 8, 20);
        TestPalette.Palette.ApplySolidity(grid);
        // The upper corner given to Fill is exclusive, unlike the fill statement in map text: y
        // from 0 to 1 is one layer, and 20 reaches the last cell, 19.
        grid.Fill(0, 0, 0, 20, 1, 20, TestPalette.Id("stone"));
        return grid;
    }

    private static MapWaypoint W(string id, float x, float z) => new(id, new Vector3(x, 2f, z), 0);

    [Fact]
    public void Links_waypoints_that_see_each_other_both_ways()
    {
        var links = new WaypointLinker(Floor()).Link(new[] { W("a", 2, 2), W("b", 8, 2) });
        Assert.Equal(new[] { "b" }, links["a"]);
        Assert.Equal(new[] { "a" }, links["b"]);
    }

    [Fact]
    public void A_wall_between_two_waypoints_cuts_their_link()
    {
        var grid = Floor();
        grid.Fill(5, 1, 0, 6, 4, 20, TestPalette.Id("stone"));
        var links = new WaypointLinker(grid).Link(new[] { W("a", 2, 2), W("b", 8, 2) });
        Assert.Empty(links["a"]);
    }

    /// <summary>
    /// Half the body is 0.35. At z 10.5 it spans 10.15 to 10.85 and fits; at 10.2 it reaches down
    /// to 9.85 and at 10.8 up to 11.15, both inside the wall.
    /// </summary>
    [Theory]
    [InlineData(10.5f, true)]
    [InlineData(10.2f, false)]
    [InlineData(10.8f, false)]
    public void A_link_through_a_door_must_leave_the_body_room_on_both_sides(float z, bool linked)
    {
        // A wall at x = 5 with a door one block wide (z from 10 to 11); the body is 0.7 wide.
        var grid = Floor();
        grid.Fill(5, 1, 0, 6, 4, 10, TestPalette.Id("stone"));
        grid.Fill(5, 1, 11, 6, 4, 20, TestPalette.Id("stone"));
        var links = new WaypointLinker(grid).Link(new[] { W("a", 2, z), W("b", 8, z) });
        Assert.Equal(linked, links["a"].Count == 1);
    }

    [Fact]
    public void Glass_blocks_sight_but_water_does_not()
    {
        var grid = Floor();
        grid.Fill(5, 1, 0, 6, 4, 10, TestPalette.Id("glass"));
        grid.Fill(5, 1, 10, 6, 4, 20, TestPalette.Id("water"));
        // a and b face each other through the glass half at z 4, c and d through the water half at
        // z 15. Only these pairs are asserted, since links along one side are possible too.
        var links = new WaypointLinker(grid).Link(new[] { W("a", 2, 4), W("b", 8, 4), W("c", 2, 15), W("d", 8, 15) });
        Assert.DoesNotContain("b", links["a"]);
        Assert.Contains("d", links["c"]);
    }

    [Fact]
    public void No_link_crosses_a_pit()
    {
        var grid = Floor();
        // Takes the floor away for x 5 and 6. Nothing lies below it, so the view from a to b is
        // open but there is no ground to walk on.
        grid.Fill(5, 0, 0, 7, 1, 20, VoxelGrid.Air);
        var links = new WaypointLinker(grid) { MaxGroundDepth = 3f }.Link(new[] { W("a", 2, 2), W("b", 10, 2) });
        Assert.Empty(links["a"]);
    }

    [Fact]
    public void Far_waypoints_are_not_linked()
    {
        var links = new WaypointLinker(Floor()) { MaxDistance = 10f }.Link(new[] { W("a", 1, 1), W("b", 1, 12) });
        Assert.Empty(links["a"]);
    }

    [Fact]
    public void A_link_through_a_node_on_the_way_is_left_to_that_node()
    {
        // mid is only 0.2 off the straight line from a to far, so the long link is dropped in
        // favour of two short ones.
        var links = new WaypointLinker(Floor()).Link(new[] { W("a", 2, 2), W("far", 14, 2), W("mid", 8, 2.2f) });
        Assert.Equal(new[] { "mid" }, links["a"]);
        Assert.Equal(new[] { "a", "far" }, links["mid"]); // waypoint order, not distance order
    }

    [Fact]
    public void Baked_links_replace_the_old_ones_and_keep_every_other_line()
    {
        var text = "name X # a map\nwaypoint a 1 1 1\nlinks a b\nwaypoint b 2 1 1\n\n" + MapLinksText.SectionHeader + "\nlinks b a\n";
        // The last argument matches the line on which each waypoint stands in the text, counted
        // from 1.
        var waypoints = new[] { new MapWaypoint("a", Vector3.One, 2), new MapWaypoint("b", Vector3.One, 4) };
        var links = new Dictionary<string, List<string>> { ["a"] = new() { "b" }, ["b"] = new() };
        var result = MapLinksText.Replace(text, waypoints, links);
        Assert.Equal("name X # a map\nwaypoint a 1 1 1\nwaypoint b 2 1 1\n\n" + MapLinksText.SectionHeader + "\nlinks a b\n", result);
        // A second run must change nothing: the old links go, the header is not repeated, and b
        // with its empty list gets no line.
        Assert.Equal(result, MapLinksText.Replace(result, waypoints, links));
    }
}
