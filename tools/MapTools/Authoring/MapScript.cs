using System.Globalization;
using System.Numerics;
using System.Text;
using Brickfire.Engine.World;

namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>
/// Writes a map file statement by statement and applies each block statement to a grid as it goes,
/// so authoring code can ask where the ground is while it builds.
/// </summary>
public sealed class MapScript
{
    private readonly StringBuilder _text = new();
    private readonly BlockPalette _palette;
    private readonly List<Vector3> _waypointHints = new();
    private readonly List<Vector3> _pickupSpots = new();

    public MapScript(BlockPalette palette, string name, int sizeX, int sizeY, int sizeZ)
    {
        _palette = palette;
        Grid = new VoxelGrid(sizeX, sizeY, sizeZ);
        palette.ApplySolidity(Grid);
        Line($"name {name}");
        Line($"size {sizeX} {sizeY} {sizeZ}");
    }

    public VoxelGrid Grid { get; }

    /// <summary>Places that must carry a waypoint (doorways, stair ends, bridge heads), in feet positions.</summary>
    public IReadOnlyList<Vector3> WaypointHints => _waypointHints;

    /// <summary>Feet positions of the pickups, where a waypoint belongs however close the others are.</summary>
    public IReadOnlyList<Vector3> PickupSpots => _pickupSpots;

    public void Line(string statement) => _text.Append(statement).Append('\n');

    public void Comment(string text) => Line("\n# " + text);

    public void Fill(string block, int x0, int y0, int z0, int x1, int y1, int z1) =>
        Edit("fill", block, BlockEditKind.Fill, x0, y0, z0, x1, y1, z1);

    public void Hollow(string block, int x0, int y0, int z0, int x1, int y1, int z1) =>
        Edit("hollow", block, BlockEditKind.Hollow, x0, y0, z0, x1, y1, z1);

    public void Walls(string block, int x0, int y0, int z0, int x1, int y1, int z1) =>
        Edit("walls", block, BlockEditKind.Walls, x0, y0, z0, x1, y1, z1);

    public void Clear(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        var box = Clip(x0, y0, z0, x1, y1, z1);
        if (box == null) return;
        var (a, b, c, d, e, f) = box.Value;
        Line($"clear {a} {b} {c} {d} {e} {f}");
        Apply(BlockEditKind.Clear, VoxelGrid.Air, a, b, c, d, e, f);
    }

    public void Block(string block, int x, int y, int z)
    {
        if (!Grid.InBounds(x, y, z)) return;
        Line($"block {block} {x} {y} {z}");
        Apply(BlockEditKind.Fill, Id(block), x, y, z, x, y, z);
    }

    public void Water(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        var box = Clip(x0, y0, z0, x1, y1, z1);
        if (box == null) return;
        var (a, b, c, d, e, f) = box.Value;
        Line($"water {a} {b} {c} {d} {e} {f}");
        Apply(BlockEditKind.Fill, _palette.Kinds.First(k => k.Mesh == BlockMesh.WATER).Id, a, b, c, d, e, f);
    }

    public void Spawn(string team, float x, float y, float z, float sizeX, float sizeZ, float yaw) =>
        Line($"spawn {team} {F(x)} {F(y)} {F(z)} {F(sizeX)} {F(sizeZ)} {F(yaw)}");

    /// <summary>A pickup spot; where bots can walk, a waypoint is put on it.</summary>
    public void Pickup(string kind, float x, float y, float z)
    {
        Line($"pickup {kind} {F(x)} {F(y)} {F(z)}");
        _pickupSpots.Add(new Vector3(x, MathF.Floor(y), z));
    }

    public void Death(float x0, float y0, float z0, float x1, float y1, float z1) =>
        Line($"death {F(x0)} {F(y0)} {F(z0)} {F(x1)} {F(y1)} {F(z1)}");

    public void Waypoint(string id, Vector3 p) => Line($"waypoint {id} {F(p.X)} {F(p.Y)} {F(p.Z)}");

    /// <summary>Asks for a waypoint where a bot must pass: the feet position of a cell.</summary>
    public void HintWaypoint(int x, int y, int z) => _waypointHints.Add(new Vector3(x + 0.5f, y, z + 0.5f));

    /// <summary>The lowest empty cell above the highest solid block of a column: where feet stand.</summary>
    public int Ground(int x, int z)
    {
        for (var y = Grid.SizeY - 1; y >= 0; y--)
            if (Grid.IsSolid(x, y, z)) return y + 1;
        return 0;
    }

    public ushort Id(string block) => _palette.ByName(block)?.Id ?? throw new ArgumentException($"no block named '{block}'");

    public override string ToString() => _text.ToString();

    private void Edit(string keyword, string block, BlockEditKind kind, int x0, int y0, int z0, int x1, int y1, int z1)
    {
        var box = Clip(x0, y0, z0, x1, y1, z1);
        if (box == null) return;
        var (a, b, c, d, e, f) = box.Value;
        Line($"{keyword} {block} {a} {b} {c} {d} {e} {f}");
        Apply(kind, Id(block), a, b, c, d, e, f);
    }

    private void Apply(BlockEditKind kind, ushort id, int x0, int y0, int z0, int x1, int y1, int z1) =>
        new BlockEdit(kind, id, x0, y0, z0, x1, y1, z1, 0).ApplyTo(Grid);

    // Authoring code may overhang the map's edge; what lies outside is simply cut off.
    private (int, int, int, int, int, int)? Clip(int x0, int y0, int z0, int x1, int y1, int z1)
    {
        int ax = Math.Max(Math.Min(x0, x1), 0), ay = Math.Max(Math.Min(y0, y1), 0), az = Math.Max(Math.Min(z0, z1), 0);
        int bx = Math.Min(Math.Max(x0, x1), Grid.SizeX - 1), by = Math.Min(Math.Max(y0, y1), Grid.SizeY - 1), bz = Math.Min(Math.Max(z0, z1), Grid.SizeZ - 1);
        return ax > bx || ay > by || az > bz ? null : (ax, ay, az, bx, by, bz);
    }

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
