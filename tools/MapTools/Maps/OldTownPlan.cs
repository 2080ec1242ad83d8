/*
 * Writes the script for a walled town of 96 by 96 blocks by sending fills, props, houses and
 * markers to one MapScript. Build lays the ground first, then the streets, wall and square, then
 * houses, hall, gardens and lamps, and ends with spawns, pickups and a death box. The steps hand
 * nothing to each other except through the script, and later calls draw in cells that earlier ones
 * used, so their order is part of the layout. House styles and most door sides are worked out from
 * a lot's coordinates, while nearly everything else sits at literal positions.
 */
using Brickfire.Tools.MapTools.Authoring;

namespace Brickfire.Tools.MapTools.Maps;

/// <summary>
/// OldTown: a walled town for ten. Two cobbled high streets cross at a square with a fountain and
/// market stalls; a gravel ring lane runs inside the town wall; houses of brick, plaster, planks
/// and stone stand in the blocks between, with rooms, doors and windows, gardens and trees; a tall
/// stone hall with an outside stair gives a high roof to fight over.
/// </summary>
public sealed class OldTownPlan : MapPlan
{
    /// <summary>
    /// The ground fills end at y 3, so 4 is the first free cell: paving replaces the layer at y 3,
    /// and whatever stands on it starts at G.
    /// </summary>
    private const int G = 4; // feet height on the streets

    /// <summary>
    /// House picks a row by hash modulo the array's length, so adding or removing a row restyles
    /// houses all over the town, not just one.
    /// </summary>
    private static readonly (string Wall, string Trim, string Roof)[] Styles =
    {
        ("brick", "log", "roof_tiles"),
        ("plaster", "log", "roof_tiles"),
        ("planks", "log", "dark_stone"),
        ("stone_bricks", "cobblestone", "roof_tiles"),
        ("plaster", "planks", "dark_stone"),
    };

    public override string Name => "OldTown";
    /// <summary>
    /// The steps below use 95 as the last x and z index and 47.5 as the middle, so a new size means
    /// changing those numbers too.
    /// </summary>
    public override (int X, int Y, int Z) Size => (96, 32, 96);
    public override int WaypointStep => 7;

    public override void Build(MapScript s)
    {
        s.Line("sun -0.35 -1 0.55");
        s.Line("sky 98 152 222");
        s.Line("horizon 222 226 232");
        s.Line("fog 50 150");
        s.Line("camera 20 34 -6 lookat 48 4 46");

        s.Comment("ground: stone and dirt under grass");
        s.Fill("stone", 0, 0, 0, 95, 1, 95);
        s.Fill("dirt", 0, 2, 0, 95, 2, 95);
        s.Fill("grass", 0, 3, 0, 95, 3, 95);

        Streets(s);
        TownWall(s);
        Square(s);
        Blocks(s);
        Hall(s, 55, 21);
        Gardens(s);
        Lamps(s);
        Markers(s);
    }

    private static void Streets(MapScript s)
    {
        s.Comment("high streets crossing the town, a gravel lane inside the wall");
        // Three nested rings, each one block wide and one high, make a lane three wide: 16 to 18
        // on the low sides and 77 to 79 on the high sides.
        s.Walls("gravel", 16, 3, 16, 79, 3, 79);
        s.Walls("gravel", 17, 3, 17, 78, 3, 78);
        s.Walls("gravel", 18, 3, 18, 77, 3, 77);
        s.Fill("cobblestone", 44, 3, 6, 51, 3, 89);
        s.Fill("cobblestone", 6, 3, 44, 89, 3, 51);
        // These edge rows must follow the cobbles they replace: each street is eight wide, and
        // rows 44 and 51 become its kerbs, leaving six of cobble between.
        s.Fill("stone_bricks", 44, 3, 6, 44, 3, 89);
        s.Fill("stone_bricks", 51, 3, 6, 51, 3, 89);
        s.Fill("stone_bricks", 6, 3, 44, 89, 3, 44);
        s.Fill("stone_bricks", 6, 3, 51, 89, 3, 51);
    }

    private static void TownWall(MapScript s)
    {
        s.Comment("the town wall with battlements, four corner towers and two gates");
        // Two nested rings give a wall two blocks thick, from y 4 to y 9.
        s.Walls("stone_bricks", 0, G, 0, 95, G + 5, 95);
        s.Walls("stone_bricks", 1, G, 1, 94, G + 5, 94);
        // Stepping by two leaves a one-block gap between merlons, which stand only on the outer
        // ring.
        for (var a = 0; a < 96; a += 2)
        {
            s.Block("stone_bricks", a, G + 6, 0);
            s.Block("stone_bricks", a, G + 6, 95);
            s.Block("stone_bricks", 0, G + 6, a);
            s.Block("stone_bricks", 95, G + 6, a);
        }
        foreach (var (x, z) in new[] { (0, 0), (88, 0), (0, 88), (88, 88) })
        {
            // Each tower is a solid block eight wide, from 0 to 7 or 88 to 95, drawn over the
            // wall's corner. The roof layers above shrink by one block a side, six, four, then two
            // wide, to form a pyramid inside the rim.
            s.Fill("cobblestone", x, G, z, x + 7, G + 8, z + 7);
            s.Walls("stone_bricks", x, G + 9, z, x + 7, G + 9, z + 7);
            s.Fill("roof_tiles", x + 1, G + 9, z + 1, x + 6, G + 9, z + 6);
            s.Fill("roof_tiles", x + 2, G + 10, z + 2, x + 5, G + 10, z + 5);
            s.Fill("roof_tiles", x + 3, G + 11, z + 3, x + 4, G + 11, z + 4);
        }
        foreach (var z in new[] { 0, 94 })
        {
            // The gate is filled, not cleared, so it stays a closed part of the wall: a dark frame
            // ten wide, then metal drawn over its middle six. Starting at z 0 or 94 and going one
            // further covers both wall rings.
            s.Fill("dark_stone", 43, G, z, 52, G + 7, z + 1);
            s.Fill("metal_plate", 45, G, z, 50, G + 4, z + 1);
            s.Fill("lamp", 44, G + 5, z, 44, G + 5, z + 1);
            s.Fill("lamp", 51, G + 5, z, 51, G + 5, z + 1);
        }
    }

    private static void Square(MapScript s)
    {
        s.Comment("the square: paved, a fountain in the middle, market stalls on its corners");
        // Each paving layer lies on the one before: the cobbles start one block in, which leaves
        // the bricks as a border, and the tiles are only a ring, since a wall one block high is an
        // outline.
        s.Fill("stone_bricks", 36, 3, 36, 59, 3, 59);
        s.Fill("cobblestone", 37, 3, 37, 58, 3, 58);
        s.Walls("floor_tiles", 40, 3, 40, 55, 3, 55);
        StreetProps.Fountain(s, 48, G, 48, 4);
        foreach (var (x, z) in new[] { (38, 38), (54, 38), (38, 55), (54, 55) }) Stall(s, x, z);
        foreach (var (x, z) in new[] { (37, 47), (58, 47), (47, 37), (47, 58) })
        {
            s.Fill("planks", x, G, z, x, G, z + 1);
            s.Block("log", x, G, z - 1);
        }
    }

    // A market stall: four posts, a plank counter and a roof of planks, with goods on the counter.
    private static void Stall(MapScript s, int x, int z)
    {
        // Posts fill G to G + 2, so the roof at G + 3 leaves three blocks of height beneath it.
        // The counter is on the low z side whichever corner the stall stands on.
        foreach (var (dx, dz) in new[] { (0, 0), (3, 0), (0, 2), (3, 2) }) s.Fill("log", x + dx, G, z + dz, x + dx, G + 2, z + dz);
        s.Fill("planks", x, G + 3, z, x + 3, G + 3, z + 2);
        s.Fill("planks", x + 1, G, z, x + 2, G, z);
        s.Block("hay", x + 1, G + 1, z);
        s.Block("crate", x + 2, G + 1, z);
    }

    private static void Blocks(MapScript s)
    {
        s.Comment("houses in the four town blocks between the high streets and the ring lane");
        var n = 0;
        foreach (var qx in new[] { 21, 55 })
        foreach (var qz in new[] { 21, 55 })
        {
            // The block at x 55, z 21 holds the hall, which with its stair reaches z 32; its two
            // lots therefore start at z 35.
            var hall = qx == 55 && qz == 21;
            var lots = hall
                ? new[] { (qx, qz + 14, 8, 6), (qx + 11, qz + 14, 9, 6) } // the hall takes the front of this block
                : new[] { (qx, qz, 9, 8), (qx + 11, qz, 8, 9), (qx, qz + 11, 8, 9), (qx + 11, qz + 11, 9, 8) };
            foreach (var (x, z, w, d) in lots)
            {
                n++;
                // The number was already counted, so the script has no house 5. Gardens fences
                // this lot and plants it, and must be kept in step if the lot moves.
                if (qx == 21 && qz == 55 && x == qx && z == qz) continue; // a garden
                House(s, n, x, z, w, d, FacingStreet(x, z, w, d));
            }
        }

        s.Comment("small houses between the ring lane and the town wall");
        // Each pass places one house on all four sides, with its door towards the ring lane. The
        // jump from 24 to 62 keeps the ends of the high streets open.
        foreach (var a in new[] { 4, 24, 62, 80 })
        {
            House(s, n++, 4, a, 7, 7, WallSide.East);
            House(s, n++, 85, a + 3, 7, 7, WallSide.West);
            House(s, n++, a + 3, 4, 7, 7, WallSide.North);
            House(s, n++, a, 85, 7, 7, WallSide.South);
        }
    }

    private static WallSide FacingStreet(int x, int z, int w, int d)
    {
        // Integer halves are enough to compare distances. Lot 32, 21 of size 8 by 9 has its centre
        // at 36, 25, which is 11.5 from the middle in x and 22.5 in z, so the door faces east to
        // the nearer street. A tie, as for the lot at 21, 21, goes to north or south.
        var cx = x + w / 2;
        var cz = z + d / 2;
        var toMainX = Math.Abs(cx - 47.5f);
        var toMainZ = Math.Abs(cz - 47.5f);
        if (toMainX < toMainZ) return cx < 48 ? WallSide.East : WallSide.West;
        return cz < 48 ? WallSide.North : WallSide.South;
    }

    private static void House(MapScript s, int n, int x, int z, int w, int d, WallSide door)
    {
        // Style, height and roof depend on the position alone, so moving a house may change its
        // look while renumbering it cannot. The hash must not be negative, or the remainder would
        // be an invalid index.
        var style = Styles[StreetProps.Hash(x, z, 7) % Styles.Length];
        var height = 4 + StreetProps.Hash(x, z, 3) % 2;
        // Length of the wall that holds the door; half of it puts the door near the middle, for
        // example at offset 4 in a wall of 9.
        var along = door is WallSide.North or WallSide.South ? w : d;
        s.Comment($"house {n}");
        // HousePlan takes the far corner inclusively, hence the minus one. A lot of 9 by 8 has
        // area 72 and gets two rooms; 7 by 7 and 9 by 6 stay below 64 and get one.
        Houses.Build(s, new HousePlan(x, z, x + w - 1, z + d - 1, G, height, style.Wall, style.Trim, style.Roof, door, along / 2)
        {
            TwoRooms = w * d >= 64,
            RoofShape = StreetProps.Hash(x, z, 5) % 3 == 0 ? RoofShape.Pyramid : RoofShape.Gable,
        });
    }

    // A tall stone hall: two rooms inside, a flat roof with battlements, reached by an outside stair.
    private static void Hall(MapScript s, int x, int z)
    {
        s.Comment("the hall: a flat roof over the town, stairs up its north side");
        Houses.Build(s, new HousePlan(x, z, x + 13, z + 9, G, 7, "stone_bricks", "dark_stone", "stone_bricks", WallSide.West, 5)
        {
            TwoRooms = true,
            RoofShape = RoofShape.Flat,
            Floor = "floor_tiles",
            // a double door: a fighter backing in through a narrow one catches on its jamb
            DoorWidth = 2,
        });
        // The stair runs along z + 10, just outside the north wall, and climbs towards lower x.
        // Eight steps from G bring the feet to G + 8, level with the roof.
        Stairs.Up(s, "cobblestone", x + 13, G, z + 10, -1, 0, 8, 2);
        // Opens the battlements beside the top of the stair; without this gap the roof could not
        // be entered from it.
        s.Clear(x + 5, G + 8, z + 9, x + 6, G + 8, z + 9);
        s.HintWaypoint(x + 7, G + 8, z + 5);
        s.Fill("red_team", x + 3, G + 3, z, x + 3, G + 5, z);
        s.Fill("blue_team", x + 10, G + 3, z, x + 10, G + 5, z);
    }

    private static void Gardens(MapScript s)
    {
        s.Comment("gardens: trees, bushes and flowers wherever the houses leave room");
        Trees.Oak(s, 25, G, 59, 5);
        Trees.Oak(s, 31, G, 64, 4);
        // The fence follows the lot that Blocks leaves empty, one row deeper, and the clear after
        // it opens a gate in the north side.
        s.Walls("planks", 21, G, 55, 29, G, 63);
        s.Clear(25, G, 63, 25, G, 63);
        StreetProps.Flowers(s, 22, 56, 28, 62, G, 11);
        // The sum of the coordinates picks the kind: 10 + 14 = 24 divides by three and gives a
        // pine, 10 + 58 = 68 does not and gives an oak.
        foreach (var (x, z) in new[] { (10, 14), (14, 34), (10, 58), (14, 74), (82, 16), (80, 38), (84, 58), (80, 76), (34, 10), (60, 12), (36, 84), (62, 82) })
            if ((x + z) % 3 == 0) Trees.Pine(s, x, G, z, 7);
            else Trees.Oak(s, x, G, z, 4);
        foreach (var (x, z) in new[] { (33, 33), (62, 33), (33, 62), (62, 62), (21, 32), (74, 63) }) Trees.Bush(s, x, G, z);
        StreetProps.Flowers(s, 8, 30, 12, 36, G, 3);
        StreetProps.Flowers(s, 82, 50, 86, 56, G, 5);
        StreetProps.Flowers(s, 30, 82, 36, 86, G, 9);
    }

    private static void Lamps(MapScript s)
    {
        s.Comment("street lamps along the high streets");
        for (var a = 10; a < 90; a += 10)
        {
            // Skips 40, 50 and 60 to keep lamps out of the square. The far kerb is offset by five,
            // so lamps alternate across the street.
            if (a is > 34 and < 62) continue;
            StreetProps.Lamp(s, 43, G, a);
            StreetProps.Lamp(s, 52, G, a + 5);
            StreetProps.Lamp(s, a, G, 43);
            StreetProps.Lamp(s, a + 5, G, 52);
        }
        s.Comment("carts and crates in the streets for cover");
        StreetProps.Crates(s, 46, G, 26, false);
        StreetProps.Crates(s, 48, G, 68, false);
        StreetProps.Crates(s, 26, G, 46, true);
        StreetProps.Crates(s, 68, G, 48, true);
        foreach (var (x, z) in new[] { (17, 30), (78, 64), (30, 78), (64, 17) }) s.Fill("hay", x, G, z, x + 1, G, z);
    }

    private static void Markers(MapScript s)
    {
        s.Comment("spawn areas: red by the south gate, blue by the north gate, everyone anywhere on the lanes");
        // Taking yaw 0 as +z and 90 as +x, each area looks towards the town's middle.
        s.Spawn("red", 47.5f, G, 9, 4, 3, 0);
        s.Spawn("red", 17.5f, G, 20, 2, 4, 45);
        s.Spawn("blue", 47.5f, G, 87, 4, 3, 180);
        s.Spawn("blue", 77.5f, G, 76, 2, 4, 225);
        foreach (var (x, z, yaw) in new[] { (17.5f, 47.5f, 90f), (78.5f, 47.5f, 270f), (47.5f, 17.5f, 0f), (47.5f, 78.5f, 180f), (17.5f, 77.5f, 135f), (78.5f, 18.5f, 315f), (40f, 44.5f, 90f), (56f, 51.5f, 270f) })
            s.Spawn("all", x, G, z, 2, 2, yaw);

        s.Comment("pickups: armour on the hall roof, health at the fountain and behind two town blocks, ammunition on the streets");
        // Heights are the floor's feet level plus half a block; the hall roof is walked at G + 8,
        // so a change to the hall's height must be repeated here.
        s.Pickup("armor", 62, G + 8.5f, 26);
        s.Pickup("health", 42, G + 0.5f, 48);
        s.Pickup("health", 54, G + 0.5f, 48);
        s.Pickup("health", 25.5f, G + 0.5f, 18.5f);
        s.Pickup("health", 69.5f, G + 0.5f, 76.5f);
        s.Pickup("ammo", 47.5f, G + 0.5f, 30);
        s.Pickup("ammo", 47.5f, G + 0.5f, 66);
        s.Pickup("ammo", 30, G + 0.5f, 47.5f);
        s.Pickup("ammo", 66, G + 0.5f, 47.5f);
        s.Pickup("ammo", 17.5f, G + 0.5f, 60);
        s.Pickup("ammo", 78.5f, G + 0.5f, 36);
        // The box lies wholly below the ground and reaches 40 blocks past every side, to catch
        // falls beyond the edge.
        s.Death(-40, -30, -40, 136, -4, 136);
    }
}
