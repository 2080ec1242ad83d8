/*
 * Writes the script for a two-team valley of 192 by 192 blocks whose halves face each other across
 * a river. Build lays flat ground, cuts the river, raises the mountains, then dresses both halves
 * and builds both bases before placing the markers. Fields and Base run once for each side and
 * turn a southern z into its northern partner with 191 - z, so most edits to one half reach the
 * other. The script is the shared state: later calls draw over earlier ones, and Woods reads
 * ground heights back from it, so hills have to exist before the trees on them.
 */
using Brickfire.Tools.MapTools.Authoring;

namespace Brickfire.Tools.MapTools.Maps;

/// <summary>
/// TwinBases: a large two-team map for twelve. The red base in the south and the blue base in the
/// north are walled compounds with towers, a headquarters with a roof to hold and a landing pad;
/// between them rolling fields with woods, rocks and a ruined watchtower on each side run down to a
/// river crossed by three bridges. Mountains close the valley in.
/// </summary>
public sealed class TwinBasesPlan : MapPlan
{
    /// <summary>
    /// Grass ends at y 5, so 6 is the first free cell; G - 1 is used below wherever the surface
    /// itself is replaced.
    /// </summary>
    private const int G = 6;      // feet height on the fields
    /// <summary>
    /// Inclusive edges of the water. They add up to 191, so the river is its own mirror image and
    /// both teams have the same distance to it.
    /// </summary>
    private const int RiverZ0 = 88, RiverZ1 = 103;

    public override string Name => "TwinBases";
    public override (int X, int Y, int Z) Size => (192, 40, 192);
    public override int WaypointStep => 10;

    public override void Build(MapScript s)
    {
        s.Line("sun -0.55 -1 0.25");
        s.Line("sky 74 140 222");
        s.Line("horizon 214 226 238");
        s.Line("fog 70 180");
        s.Line("camera 96 44 16 lookat 96 6 96");

        s.Comment("ground: stone, dirt and grass");
        s.Fill("stone", 0, 0, 0, 191, 2, 191);
        s.Fill("dirt", 0, 3, 0, 191, 4, 191);
        s.Fill("grass", 0, 5, 0, 191, 5, 191);

        River(s);
        Mountains(s);
        Fields(s);
        Base(s, "red_team", south: true);
        Base(s, "blue_team", south: false);
        Markers(s);
    }

    private static void River(MapScript s)
    {
        s.Comment("the river: sandy banks stepping down to three blocks of water in the middle");
        // the top rows of sand lose their grass, so every step from the field down to the water is one block
        s.Clear(0, 2, RiverZ0 - 1, 191, 5, RiverZ1 + 1);
        // These two rows sit one block outside the water with their top at y 4, the first step
        // down from the grass at y 5.
        s.Fill("sand", 0, 1, RiverZ0 - 1, 191, 4, RiverZ0 - 1);
        s.Fill("sand", 0, 1, RiverZ1 + 1, 191, 4, RiverZ1 + 1);
        // The bed drops by one block at a time: top at y 3 for three rows, y 2 for two, then
        // gravel at y 1 for the six middle rows.
        s.Fill("sand", 0, 1, RiverZ0, 191, 3, RiverZ0 + 2);
        s.Fill("sand", 0, 1, RiverZ1 - 2, 191, 3, RiverZ1);
        s.Fill("sand", 0, 1, RiverZ0 + 3, 191, 2, RiverZ0 + 4);
        s.Fill("sand", 0, 1, RiverZ1 - 4, 191, 2, RiverZ1 - 3);
        s.Fill("gravel", 0, 1, RiverZ0 + 5, 191, 1, RiverZ1 - 5);
        // Each water layer spans only the rows whose bed lies below it, so the depth goes from one
        // to two to three blocks, with the surface one block under the fields.
        s.Water(0, 4, RiverZ0, 191, 4, RiverZ1);
        s.Water(0, 3, RiverZ0 + 3, 191, 3, RiverZ1 - 3);
        s.Water(0, 2, RiverZ0 + 5, 191, 2, RiverZ1 - 5);

        s.Comment("bridges: planks on log piers in the west and east, a stone bridge in the middle");
        foreach (var x in new[] { 38, 150 })
        {
            // The deck replaces the surface layer and overlaps the land at both ends, so it is
            // entered without a step. The log rails stand on its outer columns, leaving three of
            // the five to walk on.
            s.Fill("planks", x, G - 1, RiverZ0 - 2, x + 4, G - 1, RiverZ1 + 2);
            s.Fill("log", x, G, RiverZ0 - 2, x, G, RiverZ1 + 2);
            s.Fill("log", x + 4, G, RiverZ0 - 2, x + 4, G, RiverZ1 + 2);
            // Gives piers at z 89, 94 and 99, each pair reaching from the bed to just under the
            // deck, with a lamp on the low x rail.
            for (var z = RiverZ0 + 1; z < RiverZ1; z += 5)
            {
                s.Fill("log", x, 1, z, x, G - 2, z);
                s.Fill("log", x + 4, 1, z, x + 4, G - 2, z);
                s.Block("lamp", x, G + 1, z);
            }
            // Hints before, on and after the bridge mark a way across; the stone bridge gets the
            // same three.
            s.HintWaypoint(x + 2, G, RiverZ0 - 4);
            s.HintWaypoint(x + 2, G, (RiverZ0 + RiverZ1) / 2);
            s.HintWaypoint(x + 2, G, RiverZ1 + 4);
        }
        s.Fill("stone_bricks", 90, G - 1, RiverZ0 - 3, 101, G - 1, RiverZ1 + 3);
        s.Fill("cobblestone", 92, G - 1, RiverZ0 - 3, 99, G - 1, RiverZ1 + 3);
        s.Fill("stone_bricks", 90, G, RiverZ0 - 3, 90, G, RiverZ1 + 3);
        s.Fill("stone_bricks", 101, G, RiverZ0 - 3, 101, G, RiverZ1 + 3);
        foreach (var z in new[] { RiverZ0 + 2, RiverZ1 - 2 })
        {
            // Each pier is three deep and as wide as the bridge, and stops at G - 2, right below
            // the deck.
            s.Fill("stone_bricks", 90, 1, z - 1, 101, G - 2, z + 1);
            s.Fill("stone_bricks", 90, G + 1, z, 90, G + 2, z);
            s.Fill("stone_bricks", 101, G + 1, z, 101, G + 2, z);
            s.Block("lamp", 90, G + 3, z);
            s.Block("lamp", 101, G + 3, z);
        }
        s.Clear(91, 1, RiverZ0 + 4, 100, 3, RiverZ1 - 4);
        s.Water(91, 2, RiverZ0 + 5, 100, 2, RiverZ1 - 5);
        s.Water(91, 3, RiverZ0 + 4, 100, 3, RiverZ1 - 4);
        s.HintWaypoint(95, G, RiverZ0 - 5);
        s.HintWaypoint(95, G, (RiverZ0 + RiverZ1) / 2);
        s.HintWaypoint(95, G, RiverZ1 + 5);
    }

    private static void Mountains(MapScript s)
    {
        s.Comment("mountains around the valley");
        // Four outer ridges, six blocks deep, follow the map's edges; the four after them lie just
        // inside, three deep with smaller height figures, so the slope starts low. The last
        // argument differs in each call.
        Terrain.Ridge(s, 0, 0, 191, 5, G, 8, 16, 1);
        Terrain.Ridge(s, 0, 186, 191, 191, G, 8, 16, 2);
        Terrain.Ridge(s, 0, 0, 5, 191, G, 9, 17, 3);
        Terrain.Ridge(s, 186, 0, 191, 191, G, 9, 17, 4);
        Terrain.Ridge(s, 6, 6, 191 - 6, 8, G, 3, 7, 5);
        Terrain.Ridge(s, 6, 183, 191 - 6, 185, G, 3, 7, 6);
        Terrain.Ridge(s, 6, 6, 8, 185, G, 3, 7, 7);
        Terrain.Ridge(s, 183, 6, 185, 185, G, 3, 7, 8);
    }

    private static void Fields(MapScript s)
    {
        foreach (var south in new[] { true, false })
        {
            // Mirrors z for the northern pass and leaves x alone. It reverses order: 64 and 74
            // become 127 and 117, so ranges have to be sorted again where low must come before
            // high.
            int Z(int z) => south ? z : 191 - z;
            s.Comment(south ? "the southern fields" : "the northern fields, the south's mirror turned about");
            Terrain.Hill(s, "grass", 24, Z(60), 14, 9, G, 4);
            Terrain.Hill(s, "grass", 168, Z(66), 12, 10, G, 3);
            Terrain.Hill(s, "grass", 132, Z(74), 9, 6, G, 2);
            // Must follow the hills above, because Woods asks the script for the ground height and
            // some of these trees stand on their slopes.
            Woods(s, 14, Z(68), 22, Z(80), 3);
            Woods(s, 160, Z(50), 172, Z(58), 4);
            Woods(s, 66, Z(70), 78, Z(78), 5);
            Paths(s, Z);
            Terrain.Hill(s, "grass", 100, Z(52), 7, 5, G, 2);
            Terrain.Hill(s, "grass", 60, Z(84), 6, 3, G, 1);
            Trees.Oak(s, 52, G, Z(70), 5);
            Trees.Oak(s, 140, G, Z(64), 4);
            Trees.Pine(s, 110, G, Z(62), 8);
            Trees.Pine(s, 86, G, Z(58), 7);
            // Ruin and Rocks build from their corner towards higher z on both sides, so in the
            // north they are shifted rather than exactly mirrored.
            Ruin(s, 120, Z(58), south);
            Rocks(s, 56, Z(60));
            Rocks(s, 144, Z(80));
            Rocks(s, 30, Z(84));
            foreach (var (x, z) in new[] { (84, 66), (108, 70), (48, 78), (176, 80) })
            {
                // a bale on a ring of bales: climbed one block at a time from every side
                s.Fill("hay", x, G, Z(z) - 1, x + 2, G, Z(z) + 1);
                s.Block("hay", x + 1, G + 1, Z(z));
            }
            foreach (var (x0, x1, z) in new[] { (80, 88, 80), (104, 112, 80), (60, 64, 52), (128, 132, 52) })
                s.Fill("sandbags", x0, G, Z(z), x1, G, Z(z));
            // Min and Max restore low-to-high order after mirroring, and each side has its own
            // last argument.
            StreetProps.Flowers(s, 40, Math.Min(Z(64), Z(74)), 50, Math.Max(Z(64), Z(74)), G, south ? 21 : 22);
            StreetProps.Flowers(s, 100, Math.Min(Z(76), Z(84)), 116, Math.Max(Z(76), Z(84)), G, south ? 23 : 24);
            StreetProps.Flowers(s, 150, Math.Min(Z(40), Z(48)), 160, Math.Max(Z(40), Z(48)), G, south ? 25 : 26);
        }
    }

    // Gravel tracks from the base's gates out to the three bridges.
    private static void Paths(MapScript s, Func<int, int> z)
    {
        // Lo and Hi sort a mirrored range: in the north 45 and 66 turn into 146 and 125, so Lo
        // gives 125.
        int Lo(int a, int b) => Math.Min(z(a), z(b));
        int Hi(int a, int b) => Math.Max(z(a), z(b));
        foreach (var (gate, bridge) in new[] { (67, 39), (94, 94), (122, 151) })
        {
            // Three legs, each three wide: straight out from the gate, sideways along z 64 to 66,
            // then on to the bridge. The legs share the corner squares, so no gap appears. For the
            // middle track gate and bridge have the same x, and the sideways leg shrinks to a
            // square.
            s.Fill("gravel", gate, G - 1, Lo(45, 66), gate + 2, G - 1, Hi(45, 66));
            s.Fill("gravel", Math.Min(gate, bridge), G - 1, Lo(64, 66), Math.Max(gate, bridge) + 2, G - 1, Hi(64, 66));
            s.Fill("gravel", bridge, G - 1, Lo(64, 85), bridge + 2, G - 1, Hi(64, 85));
        }
    }

    private static void Woods(MapScript s, int x0, int z0, int x1, int z1, int seed)
    {
        // Sorting first lets callers pass mirrored corners; otherwise the loops below would not
        // run for a reversed range.
        int ax = Math.Min(x0, x1), bx = Math.Max(x0, x1), az = Math.Min(z0, z1), bz = Math.Max(z0, z1);
        for (var x = ax; x <= bx; x += 6)
        for (var z = az; z <= bz; z += 6)
        {
            // One hash sets offset, kind and height. With h = 14 the tree moves by 2 in x and 1 in
            // z, and as 14 is even it is a pine of height 9. Offsets stay within 0 to 2 on a grid
            // of 6, so trunks keep at least 4 apart along a row.
            var h = StreetProps.Hash(x, z, seed);
            int tx = x + h % 3, tz = z + h / 3 % 3, ty = s.Ground(tx, tz);
            if (h % 2 == 0) Trees.Pine(s, tx, ty, tz, 7 + h % 3);
            else Trees.Oak(s, tx, ty, tz, 4 + h % 2);
        }
    }

    private static void Rocks(MapScript s, int x, int z)
    {
        s.Fill("stone", x, G, z, x + 3, G + 1, z + 2);
        s.Fill("cobblestone", x + 1, G + 2, z, x + 2, G + 2, z + 1);
        s.Fill("dark_stone", x + 3, G, z + 2, x + 4, G, z + 3);
        // A single block beside the two-high rock serves as a step, so it can be climbed one block
        // at a time.
        s.Block("stone", x - 1, G, z + 1);
    }

    // A broken watchtower: walls with gaps, a floor up top reached by inner steps.
    private static void Ruin(MapScript s, int x, int z, bool south)
    {
        s.Comment("a ruined watchtower");
        s.Walls("stone_bricks", x, G, z, x + 7, G + 6, z + 7);
        // The doorway is in the wall towards the river: the high z side in the south, the low z
        // side in the north.
        s.Clear(x + 3, G, south ? z + 7 : z, x + 4, G + 1, south ? z + 7 : z);
        s.Clear(x, G + 4, z + 2, x, G + 8, z + 5);
        s.Clear(x + 5, G + 5, z, x + 7, G + 6, z);
        // The two floor pieces leave the corner from x + 4 to x + 6 and z + 4 to z + 6 open; the
        // steps come up through that hole.
        s.Fill("cobblestone", x + 1, G + 3, z + 1, x + 6, G + 3, z + 3);
        s.Fill("planks", x + 1, G + 3, z + 4, x + 3, G + 3, z + 6);
        Stairs.Up(s, "cobblestone", x + 6, G, z + 6, 0, -1, 3, 1);
        // A solid landing under the last step and the floor's edge; its top at G + 2 is one block
        // below the floor, so the climb ends with a single step.
        s.Fill("cobblestone", x + 5, G - 1, z + 3, x + 6, G + 2, z + 4);
        s.Fill("stone_bricks", x + 8, G, z + 2, x + 9, G, z + 3);
        s.Block("cobblestone", x - 1, G, z + 5);
    }

    private static void Base(MapScript s, string team, bool south)
    {
        // Z mirrors one coordinate, and Span mirrors a range and sorts it: 14 and 44 stay as they
        // are in the south and become 147 and 177 in the north.
        int Z(int z) => south ? z : 191 - z;
        (int, int) Span(int a, int b) => (Math.Min(Z(a), Z(b)), Math.Max(Z(a), Z(b)));
        s.Comment($"the {(south ? "red" : "blue")} base");

        // compound: concrete walls four high with a team band, gates towards the field
        var (w0, w1) = Span(14, 44);
        s.Fill("asphalt", 56, G - 1, w0, 135, G - 1, w1);
        s.Walls("concrete", 56, G, w0, 135, G + 3, w1);
        s.Walls(team, 56, G + 2, w0, 135, G + 2, w1);
        var gateZ = Z(44);
        foreach (var gx in new[] { 66, 93, 121 })
        {
            // Cuts the full wall height, five blocks wide, so the three-wide gravel track from
            // Paths meets the middle of the gate. The two hints lie three blocks outside and
            // inside it.
            s.Clear(gx, G, gateZ, gx + 4, G + 3, gateZ);
            s.Fill("hazard_stripes", gx, G - 1, gateZ, gx + 4, G - 1, gateZ);
            s.HintWaypoint(gx + 2, G, Z(47));
            s.HintWaypoint(gx + 2, G, Z(41));
        }
        // Side openings only three high, so the top row of the wall runs on above them.
        s.Clear(56, G, Z(28), 56, G + 2, Z(30));
        s.Clear(135, G, Z(28), 135, G + 2, Z(30));

        // towers at the four corners: a door from the yard, stairs along the far wall up through a hatch to a roof with sandbags
        foreach (var tx in new[] { 52, 132 })
        foreach (var tz in new[] { 10, 40 })
        {
            var (z0, z1) = Span(tz, tz + 7);
            // Drawn after the compound walls, which pass through the towers' footprints. The
            // shell's top at G + 6 is the roof, walked on at G + 7.
            s.Hollow("metal_plate", tx, G - 1, z0, tx + 7, G + 6, z1);
            s.Walls(team, tx, G + 5, z0, tx + 7, G + 5, z1);
            s.Walls("sandbags", tx, G + 7, z0, tx + 7, G + 7, z1);
            var west = tx < 96;
            // The door goes in the wall facing the yard and the stair along the opposite one, so
            // the two sides swap between west and east towers.
            var doorX = west ? tx + 7 : tx;
            var doorZ = (z0 + z1) / 2;
            s.Clear(doorX, G, doorZ, doorX, G + 1, doorZ);
            s.Block("lamp", doorX, G + 3, doorZ);
            var sx = west ? tx + 1 : tx + 6;
            Stairs.Up(s, "concrete", sx, G, z0 + 1, 0, 1, 6, 1);
            // The hatch is two long because on the fifth step the feet are at G + 5 and the head
            // already reaches the roof layer; the sixth step then leaves one block up to the roof.
            s.Clear(sx, G + 6, z0 + 5, sx, G + 6, z0 + 6);
            s.HintWaypoint(west ? tx + 4 : tx + 3, G + 7, doorZ);
        }

        // headquarters: two rooms, a flat roof, stairs along the back
        var (h0, h1) = Span(20, 31);
        s.Comment("headquarters");
        // The door side faces the field, and 12 is half of the 24-block front. With height 5 the
        // roof is walked at G + 6, which the stair, hint and armour pickup rely on.
        Houses.Build(s, new HousePlan(84, h0, 107, h1, G, 5, "concrete", "metal_plate", "concrete",
            south ? WallSide.North : WallSide.South, 12)
        {
            TwoRooms = true,
            RoofShape = RoofShape.Flat,
            Floor = "floor_tiles",
        });
        s.Fill(team, 84, G + 3, Z(31), 107, G + 3, Z(31));
        // The stair stands in the row just outside the back wall, and dz points further away from
        // the building.
        var backZ = south ? h0 - 1 : h1 + 1;
        var dz = south ? -1 : 1;
        Stairs.Up(s, "concrete", 100, G, backZ, -1, 0, 6, 1);
        // Extends the stair's top step into a landing level with the roof. The clear below opens
        // the roof's edge beside it, and the last fill widens it outwards.
        s.Fill("concrete", 94, G - 1, backZ, 94, G + 5, backZ);
        s.Clear(93, G + 6, south ? h0 : h1, 95, G + 6, south ? h0 : h1);
        s.Fill("concrete", 93, G - 1, backZ + dz, 95, G + 5, backZ + dz);
        s.HintWaypoint(96, G + 6, (h0 + h1) / 2);

        // landing pad, vehicles of crates, barriers
        s.Comment("landing pad, crates and barriers");
        var (p0, p1) = Span(34, 40);
        s.Fill("hazard_stripes", 62, G - 1, p0, 72, G - 1, p1);
        s.Fill("concrete", 64, G - 1, p0 + 1, 70, G - 1, p1 - 1);
        // Two crossing strips centred on x 67, the middle of the pad, form a plus sign in the
        // team's block.
        s.Fill(team, 66, G - 1, p0 + 3, 68, G - 1, p0 + 3);
        s.Fill(team, 67, G - 1, p0 + 2, 67, G - 1, p0 + 4);
        StreetProps.Crates(s, 116, G, Z(34), true);
        StreetProps.Crates(s, 122, G, Z(22), false);
        StreetProps.Crates(s, 70, G, Z(20), true);
        foreach (var bx in new[] { 60, 78, 112, 128 })
            s.Fill("sandbags", bx, G, Z(40), bx + 3, G, Z(40));
        foreach (var (lx, lz) in new[] { (60, 18), (60, 32), (131, 18), (131, 32), (80, 38), (111, 38) })
            StreetProps.Lamp(s, lx, G, Z(lz), 4);
        s.Fill(team, 95, G, Z(38), 96, G + 5, Z(38));
        s.Fill(team, 95, G + 6, Z(38), 98, G + 8, Z(38));
    }

    private static void Markers(MapScript s)
    {
        s.Comment("spawn areas: each team in its base, everyone along the valley's sides");
        s.Spawn("red", 76, G, 28, 6, 6, 0);
        s.Spawn("red", 116, G, 28, 6, 6, 0);
        s.Spawn("blue", 76, G, 163, 6, 6, 180);
        s.Spawn("blue", 116, G, 163, 6, 6, 180);
        // The two areas at z 96 are over the river, where water fills y 2 to 4, so they start at y
        // 3 and not at field height.
        foreach (var (x, z, yaw) in new[] { (30f, 40f, 30f), (162f, 40f, 330f), (30f, 151f, 150f), (162f, 151f, 210f), (20f, 96f, 90f), (172f, 96f, 270f), (96f, 64f, 0f), (96f, 127f, 180f) })
            s.Spawn("all", x, x is 20f or 172f ? 3 : G, z, 4, 4, yaw);

        s.Comment("pickups: armour on the headquarters roofs, health at the bridges, ammunition in the fields");
        s.Pickup("armor", 90, G + 6.5f, 25);
        s.Pickup("armor", 90, G + 6.5f, 166);
        // The outer health pickups sit diagonally, one by the west bridge in the south and one by
        // the east bridge in the north, so each team has one on its own bank.
        s.Pickup("health", 40, G + 0.5f, 82);
        s.Pickup("health", 152, G + 0.5f, 109);
        s.Pickup("health", 95.5f, G + 0.5f, 80);
        s.Pickup("health", 95.5f, G + 0.5f, 111);
        s.Pickup("ammo", 124, G + 3.5f, 60);
        s.Pickup("ammo", 124, G + 3.5f, 131);
        s.Pickup("ammo", 60, G + 0.5f, 66);
        s.Pickup("ammo", 132, G + 0.5f, 125);
        // The hill at x 24, z 60 is four blocks high, so this height is its top plus half a block;
        // it has to change with the hill in Fields.
        s.Pickup("ammo", 26, G + 4.5f, 60);
        s.Pickup("ammo", 26, G + 4.5f, 131);
        s.Death(-40, -30, -40, 232, -4, 232);
    }
}
