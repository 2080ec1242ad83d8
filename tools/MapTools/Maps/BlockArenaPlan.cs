/*
 * Authors the BlockArena map as a fixed sequence of statements, run when MapGenerator calls Build.
 * Header lines come first, then the floor, and then each helper adds its part on top; blocks
 * written later replace earlier ones, so the order of overlapping fills matters. Coordinates are
 * literals for a floor of 48 by 48, cells 0 to 47, with the outer wall in 0 and 47. Markers writes
 * only text and changes no block, but its spawn positions are where the search for reachable
 * ground begins.
 */
using Brickfire.Tools.MapTools.Authoring;

namespace Brickfire.Tools.MapTools.Maps;

/// <summary>
/// BlockArena: a small walled arena for six. A raised centre with stairs on all four sides and
/// pools at its corners, raised corner decks, crates and sandbags for cover, planters along the
/// walls, and the two teams' gates facing each other across the floor.
/// </summary>
public sealed class BlockArenaPlan : MapPlan
{
    /// <summary>
    /// The floor's top layer is y 2, so feet are in cell 3. The floor and the pools use literal
    /// heights 1 and 2, and do not follow a change of G.
    /// </summary>
    private const int G = 3; // feet height on the arena floor

    public override string Name => "BlockArena";
    /// <summary>
    /// MapScript cuts off what lies outside this size without an error, so a smaller size would
    /// silently lose walls.
    /// </summary>
    public override (int X, int Y, int Z) Size => (48, 24, 48);
    /// <summary>
    /// Lattice nodes fall on cells whose x and z leave 3 when divided by 6 (3, 9, 15 and so on),
    /// and MapGenerator derives a minimum spacing of 3.6 from it.
    /// </summary>
    public override int WaypointStep => 6;

    public override void Build(MapScript s)
    {
        s.Line("sun -0.5 -1 0.3");
        s.Line("sky 86 150 226");
        s.Line("horizon 206 228 244");
        s.Line("fog 60 170");
        s.Line("camera 24 27 -7 lookat 24 3 23");

        s.Comment("floor: concrete with metal lanes crossing it and a tiled ring round the centre");
        s.Fill("stone", 0, 0, 0, 47, 1, 47);
        s.Fill("concrete", 0, 2, 0, 47, 2, 47);
        s.Fill("metal_plate", 22, 2, 1, 25, 2, 46);
        s.Fill("metal_plate", 1, 2, 22, 46, 2, 25);
        s.Fill("floor_tiles", 12, 2, 12, 35, 2, 35);
        // On a single layer Walls draws only the outline, so the tiles inside stay.
        s.Walls("hazard_stripes", 12, 2, 12, 35, 2, 35);
        s.Fill("gravel", 2, 2, 2, 9, 2, 9);
        s.Fill("gravel", 38, 2, 38, 45, 2, 45);

        Walls(s);
        Centre(s);
        foreach (var (x, z, sx, sz) in new[] { (1, 1, 1, 1), (40, 1, -1, 1), (1, 40, 1, -1), (40, 40, -1, -1) }) CornerDeck(s, x, z, sx, sz);
        Cover(s);
        Planters(s);
        Markers(s);
    }

    private static void Walls(MapScript s)
    {
        s.Comment("outer walls with pillars, a dark coping and lamps between the pillars");
        s.Walls("stone_bricks", 0, G, 0, 47, G + 6, 47);
        s.Walls("dark_stone", 0, G + 7, 0, 47, G + 7, 47);
        for (var i = 0; i < 6; i++)
        {
            // Pillars stand at 3, 11, 19, 27, 35 and 43, on the inner side of the wall; lamps sit
            // four blocks further on, set into the wall itself.
            var a = 3 + i * 8;
            s.Fill("dark_stone", a, G, 1, a, G + 7, 1);
            s.Fill("dark_stone", a, G, 46, a, G + 7, 46);
            s.Fill("dark_stone", 1, G, a, 1, G + 7, a);
            s.Fill("dark_stone", 46, G, a, 46, G + 7, a);
            s.Block("lamp", a + 4, G + 5, 0);
            s.Block("lamp", a + 4, G + 5, 47);
            s.Block("lamp", 0, G + 5, a + 4);
            s.Block("lamp", 47, G + 5, a + 4);
        }

        s.Comment("team gates: red in the west wall, blue in the east wall");
        foreach (var (x, team) in new[] { (0, "red_team"), (47, "blue_team") })
        {
            // Each fill is smaller than the one before and replaces its middle, leaving frames;
            // drawn in another order the larger would hide the smaller. The gate stays solid wall.
            s.Fill(team, x, G, 20, x, G + 6, 27);
            s.Fill("dark_stone", x, G, 21, x, G + 4, 26);
            s.Fill("metal_plate", x, G, 22, x, G + 3, 25);
            s.Fill(team, x, G + 7, 19, x, G + 8, 28);
        }
    }

    private static void Centre(MapScript s)
    {
        s.Comment("the raised centre: three blocks up, stairs on every side, a low ring of sandbags on top");
        s.Fill("stone_bricks", 18, G, 18, 29, G + 2, 29);
        s.Fill("metal_plate", 18, G + 2, 18, 29, G + 2, 29);
        s.Walls("stone_bricks", 18, G + 2, 18, 29, G + 2, 29);
        // Three steps from z 15 end at z 17, right against the block's edge at 18, with their top
        // level with its surface. Stairs.Up widens towards higher x or z whatever the direction,
        // so opposite flights both start at 22 and cover 22 to 25.
        Stairs.Up(s, "stone_bricks", 22, G, 15, 0, 1, 3, 4);
        Stairs.Up(s, "stone_bricks", 22, G, 32, 0, -1, 3, 4);
        Stairs.Up(s, "stone_bricks", 15, G, 22, 1, 0, 3, 4);
        Stairs.Up(s, "stone_bricks", 32, G, 22, -1, 0, 3, 4);
        var top = G + 3;
        // Each corner gets an L of three bags one block in from the edge; 21 to 26 stays open on
        // every side for the stair heads.
        foreach (var (x0, z0, x1, z1) in new[] { (19, 19, 20, 19), (27, 19, 28, 19), (19, 28, 20, 28), (27, 28, 28, 28), (19, 20, 19, 20), (28, 20, 28, 20), (19, 27, 19, 27), (28, 27, 28, 27) })
            s.Fill("sandbags", x0, top, z0, x1, top, z1);
        s.Fill("glass", 23, top, 23, 24, top + 1, 24);
        s.Fill("lamp", 23, top + 2, 23, 24, top + 2, 24);

        s.Comment("pools in the four corners below the centre");
        foreach (var (x, z) in new[] { (14, 14), (30, 14), (14, 30), (30, 30) })
        {
            // The basin replaces the floor itself: stone at y 1 below, a rim at y 2, and water one
            // block deep level with the floor.
            s.Fill("stone_bricks", x, 1, z, x + 3, 2, z + 3);
            s.Water(x + 1, 2, z + 1, x + 2, 2, z + 2);
        }
    }

    // A deck two blocks up in a corner; (sx, sz) point from the corner into the arena.
    private static void CornerDeck(MapScript s, int x, int z, int sx, int sz)
    {
        var x1 = x + 6;
        var z1 = z + 6;
        s.Comment($"corner deck at {x} {z}");
        s.Fill("planks", x, G, z, x1, G + 1, z1);
        s.Walls("log", x, G, z, x1, G + 1, z1);
        // Relays the top, which the log sides had edged, so logs show only in the lower layer.
        s.Fill("planks", x, G + 1, z, x1, G + 1, z1);
        var px = sx > 0 ? x1 - 1 : x + 1;
        var pz = sz > 0 ? z1 - 1 : z + 1;
        // Bags stand one block in from the arena-facing edges, near the outer walls, leaving the
        // deck's inner corner open. For the deck at (1, 1) they are at x 2 to 3 on z 6, and z 2 to
        // 3 on x 6.
        s.Fill("sandbags", sx > 0 ? x + 1 : x + 4, G + 2, pz, sx > 0 ? x + 2 : x + 5, G + 2, pz);
        s.Fill("sandbags", px, G + 2, sz > 0 ? z + 1 : z + 4, px, G + 2, sz > 0 ? z + 2 : z + 5);
        // stairs run along the arena's wall out of the deck
        var stairX = sx > 0 ? x1 + 2 : x - 2;
        // For x 1 the steps are at x 9 and 8, meeting the deck's edge at 7. The flight always
        // widens towards higher z, so the far decks start one block later to mirror the near ones:
        // z 3 to 4 against 43 to 44.
        Stairs.Up(s, "planks", stairX, G, sz > 0 ? z + 2 : z + 3, -sx, 0, 2, 2);
    }

    private static void Cover(MapScript s)
    {
        s.Comment("cover: crate piles, sandbag walls and concrete blocks, mirrored across the centre");
        foreach (var (x, z, flip) in new[] { (10, 12, false), (35, 33, false), (12, 35, true), (33, 10, true) })
            StreetProps.Crates(s, x, G, z, flip);
        foreach (var (x0, z0, x1, z1) in new[] { (8, 20, 8, 23), (39, 24, 39, 27), (20, 8, 23, 8), (24, 39, 27, 39) })
        {
            s.Fill("sandbags", x0, G, z0, x1, G, z1);
            // The upper row is one block shorter at the high end, along whichever axis the wall
            // runs: z 20 to 23 below, 20 to 22 above.
            s.Fill("sandbags", x0, G + 1, z0, x1 - (x1 > x0 ? 1 : 0), G + 1, z1 - (z1 > z0 ? 1 : 0));
        }
        foreach (var (x, z) in new[] { (12, 24), (34, 22), (24, 12), (22, 34) })
        {
            s.Fill("concrete", x, G, z, x + 1, G + 1, z + 1);
            s.Block("hazard_stripes", x, G + 2, z);
        }
        foreach (var (x, z) in new[] { (6, 30), (40, 16), (30, 42), (16, 5) })
        {
            s.Fill("hay", x, G, z, x + 1, G, z);
            s.Block("hay", x, G + 1, z);
        }
    }

    private static void Planters(MapScript s)
    {
        s.Comment("planters along the north and south walls, with a tree in each");
        foreach (var z in new[] { 2, 43 })
        foreach (var x in new[] { 12, 31 })
        {
            s.Walls("stone_bricks", x, G, z, x + 4, G, z + 2);
            s.Fill("grass", x + 1, G, z + 1, x + 3, G, z + 1);
            // The tree stands on the middle grass cell, and its crown of five blocks spans the
            // planter's length.
            Trees.Oak(s, x + 2, G + 1, z + 1, 4);
            s.Block("flower_red", x + 1, G + 1, z + 1);
            s.Block("flower_yellow", x + 3, G + 1, z + 1);
        }
    }

    private static void Markers(MapScript s)
    {
        s.Comment("spawn areas: teams at their gates, free-for-all spread around the hall");
        // Spawns and paired pickups are half-turn images about (24, 24): x and z become 48 minus
        // themselves and yaw gains 180, so (9, 17) for red matches (39, 31) for blue. Move both of
        // a pair to keep the sides even.
        s.Spawn("red", 4.5f, G, 24, 3, 8, 90);
        s.Spawn("red", 9, G, 17, 3, 3, 90);
        s.Spawn("blue", 43.5f, G, 24, 3, 8, 270);
        s.Spawn("blue", 39, G, 31, 3, 3, 270);
        foreach (var (x, z, yaw) in new[] { (10f, 5f, 0f), (38f, 5f, 0f), (10f, 43f, 180f), (38f, 43f, 180f), (5f, 31f, 90f), (43f, 17f, 270f) })
            s.Spawn("all", x, G, z, 3, 3, yaw);

        s.Comment("pickups: armour on the centre, health on two decks, ammunition on the lanes");
        // MapScript rounds the height down to get the feet position for a waypoint, so G + 3.5
        // gives 6, the top of the centre.
        s.Pickup("armor", 21, G + 3.5f, 24);
        s.Pickup("health", 3.5f, G + 2.5f, 3.5f);
        s.Pickup("health", 44.5f, G + 2.5f, 44.5f);
        s.Pickup("ammo", 24, G + 0.5f, 5);
        s.Pickup("ammo", 24, G + 0.5f, 43);
        s.Pickup("ammo", 13, G + 0.5f, 30);
        s.Pickup("ammo", 35, G + 0.5f, 18);
        // Lies wholly below the map and reaches 40 blocks past each side; death boxes are not
        // clipped to the grid.
        s.Death(-40, -30, -40, 88, -4, 88);
    }
}
