/*
 * Turns the text of one map into a MapDefinition in a single pass from top to bottom. Run numbers
 * the lines and hands those with words to Statement, which picks a handler by the first word from
 * the Own table, or else from the registered readers. The engine's handlers check the words and
 * store the result in the instance's fields, so one instance serves one text. Line order matters:
 * block coordinates are checked against Size, so the size line must stand above them, and a
 * waypoint must stand above its own links line. A fault leaves as an exception, so no partly read
 * map is returned.
 */
using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.World;

/// <summary>
/// One reading of a map file: the engine's own statements, and the markers of those the parser's
/// readers know, kept in file order.
/// </summary>
internal sealed class MapReading
{
    private readonly BlockPalette _palette;
    private readonly IReadOnlyDictionary<string, Func<MapLine, object>> _readers;
    /// <summary>
    /// Filled by Header alone, so repeatable statements such as fill, water and waypoint are not
    /// limited to one line.
    /// </summary>
    private readonly HashSet<string> _seenHeaders = new(StringComparer.Ordinal);
    private readonly List<BlockEdit> _edits = new();
    private readonly List<object> _markers = new();
    private readonly List<WaterVolume> _water = new();
    private readonly List<DeathVolume> _death = new();
    private readonly List<MapWaypoint> _waypoints = new();
    /// <summary>
    /// Holds the same objects as _waypoints: the list keeps file order, this index finds duplicates
    /// and link ends. Ids compare ordinally, so "a1" and "A1" are two waypoints.
    /// </summary>
    private readonly Dictionary<string, MapWaypoint> _waypointsById = new(StringComparer.Ordinal);
    /// <summary>
    /// The line is kept beside its waypoint so that a bad target found after the last line is still
    /// reported against the links statement that named it.
    /// </summary>
    private readonly List<(MapLine Line, MapWaypoint From)> _links = new();
    private string? _name;
    private OverviewCamera? _camera;
    private Vector3 _sun = MapDefinition.DefaultSunDirection;
    private Color _sky = MapDefinition.DefaultSky;
    private Color _horizon = MapDefinition.DefaultHorizon;
    /// <summary>
    /// Both stay 0 without a fog line. Fog refuses a start of 0, so a pair of zeros cannot come
    /// from the file.
    /// </summary>
    private float _fogStart, _fogEnd;
    private long _cellsWritten;

    public MapReading(string file, BlockPalette palette, IReadOnlyDictionary<string, Func<MapLine, object>> readers)
    {
        File = file;
        _palette = palette;
        _readers = readers;
    }

    public string File { get; }

    /// <summary>The grid size once its line is read.</summary>
    public (int X, int Y, int Z)? Size { get; private set; }

    public MapDefinition Run(string text)
    {
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before the check for words, so skipped lines count too and numbers match the
            // file, starting at 1.
            number++;
            if (MapLine.Split(raw) is { } words) Statement(new MapLine(this, number, words));
        }
        ResolveLinks();
        var size = Size ?? throw Missing("size");
        return new MapDefinition
        {
            File = File,
            Name = _name ?? throw Missing("name"),
            SizeX = size.X,
            SizeY = size.Y,
            SizeZ = size.Z,
            Camera = _camera ?? throw Missing("camera"),
            SunDirection = _sun,
            SkyColour = _sky,
            HorizonColour = _horizon,
            FogStart = _fogStart,
            FogEnd = _fogEnd,
            Edits = _edits,
            Markers = _markers,
            Water = _water,
            DeathZones = _death.Count > 0 ? _death : throw Missing("death"),
            Waypoints = _waypoints,
        };
    }

    /// <summary>
    /// An absent statement has no line to point at, so the error carries just the file and the
    /// keyword.
    /// </summary>
    private ContentException Missing(string keyword) => new(File, keyword, $"the map has no '{keyword}' line");

    /// <summary>The statements the engine reads itself; a game may not take these over.</summary>
    public static bool Owns(string keyword) => Own.ContainsKey(keyword);

    /// <summary>
    /// The handlers receive the reading as an argument, which lets one static table serve all
    /// instances. Owns looks here too, so adding an entry also bars games from registering that
    /// keyword.
    /// </summary>
    private static readonly Dictionary<string, Action<MapReading, MapLine>> Own = new(StringComparer.Ordinal)
    {
        ["name"] = static (r, line) => { r.Header(line, "NAME", 1); r._name = line.Word(1); },
        ["size"] = static (r, line) => r.ReadSize(line),
        ["sun"] = static (r, line) => r.Sun(line),
        ["sky"] = static (r, line) => { r.Header(line, "R G B", 3); r._sky = Colour(line); },
        ["horizon"] = static (r, line) => { r.Header(line, "R G B", 3); r._horizon = Colour(line); },
        ["fog"] = static (r, line) => r.Fog(line),
        ["camera"] = static (r, line) => r.Camera(line),
        ["fill"] = static (r, line) => r.Edit(line, BlockEditKind.Fill),
        ["hollow"] = static (r, line) => r.Edit(line, BlockEditKind.Hollow),
        ["walls"] = static (r, line) => r.Edit(line, BlockEditKind.Walls),
        ["block"] = static (r, line) => r.Single(line),
        ["clear"] = static (r, line) => r.Clear(line),
        ["water"] = static (r, line) => r.Water(line),
        ["death"] = static (r, line) => r.Death(line),
        ["waypoint"] = static (r, line) => r.Waypoint(line),
        ["links"] = static (r, line) => r.Links(line),
    };

    private void Statement(MapLine line)
    {
        if (Own.TryGetValue(line.Keyword, out var own)) own(this, line);
        else if (_readers.TryGetValue(line.Keyword, out var reader)) _markers.Add(reader(line));
        else throw line.Error(line.Keyword, "unknown statement");
    }

    /// <summary>
    /// The counts are the accepted numbers of words after the keyword, as alternatives: camera
    /// passes 6 and 7.
    /// </summary>
    private void Header(MapLine line, string usage, params int[] counts)
    {
        line.Expect(usage, counts);
        if (!_seenHeaders.Add(line.Keyword)) throw line.Error(line.Keyword, "given twice");
    }

    private void ReadSize(MapLine line)
    {
        Header(line, "X Y Z", 3);
        int x = line.Int(1, "size.x"), y = line.Int(2, "size.y"), z = line.Int(3, "size.z");
        foreach (var (v, f) in new[] { (x, "size.x"), (y, "size.y"), (z, "size.z") })
            if (v is <= 0 or > MapLimits.MaxSide) throw line.Error(f, $"{v} must lie in 1..{MapLimits.MaxSide}");
        // The cast comes first so that the product is computed in long. In int, 2048 x 2048 x 1024
        // = 4294967296 would wrap to 0 and pass the limit below.
        var cells = (long)x * y * z;
        if (cells > MapLimits.MaxCells) throw line.Error("size", $"{x}x{y}x{z} is {cells} cells; a map holds at most {MapLimits.MaxCells}");
        Size = (x, y, z);
    }

    private void Sun(MapLine line)
    {
        Header(line, "DX DY DZ", 3);
        var d = line.Vector(1, "sun");
        // The threshold is on the squared length, so it refuses vectors shorter than 0.0001, for
        // which Normalize would give NaN or mostly rounding noise.
        if (d.LengthSquared() < 1e-8f) throw line.Error("sun", "the direction must not be zero");
        _sun = Vector3.Normalize(d);
    }

    private static Color Colour(MapLine line)
    {
        Span<byte> c = stackalloc byte[3];
        for (var i = 0; i < 3; i++)
        {
            var v = line.Int(i + 1, $"{line.Keyword}.{"rgb"[i]}");
            // The range is checked before the cast, because an unchecked cast would turn 256 into
            // 0.
            c[i] = v is >= 0 and <= 255 ? (byte)v : throw line.Error($"{line.Keyword}.{"rgb"[i]}", $"{v} must lie in 0..255");
        }
        return Color.FromBytes(c[0], c[1], c[2]);
    }

    private void Fog(MapLine line)
    {
        Header(line, "START END", 2);
        _fogStart = line.Float(1, "fog.start");
        _fogEnd = line.Float(2, "fog.end");
        // An equal pair fails as well: "fog 10 10" is refused, "fog 10 60" passes.
        if (_fogStart <= 0 || _fogEnd <= _fogStart) throw line.Error("fog", "needs 0 < start < end");
    }

    private void Camera(MapLine line)
    {
        Header(line, "X Y Z lookat X Y Z | X Y Z angles PITCH YAW", 6, 7);
        var position = line.Vector(1, "camera");
        var mode = line.Word(4);
        // Header lets both counts through for either mode, so the mode and its count are paired
        // here; "lookat" with 6 words ends in the last branch.
        if (mode == "lookat" && line.Count == 7)
        {
            var direction = line.Vector(5, "camera.lookat") - position;
            if (direction.LengthSquared() < 1e-8f) throw line.Error("camera.lookat", "the camera cannot look at its own position");
            _camera = new OverviewCamera(position, Euler.ToEuler(QuaternionX.LookRotation(direction)));
        }
        else if (mode == "angles" && line.Count == 6)
            _camera = new OverviewCamera(position, new Vector3(line.Float(5, "camera.pitch"), line.Float(6, "camera.yaw"), 0));
        else throw line.Error("camera", "expected 'camera X Y Z lookat X Y Z' or 'camera X Y Z angles PITCH YAW'");
    }

    private void Edit(MapLine line, BlockEditKind kind)
    {
        line.Expect("BLOCK X0 Y0 Z0 X1 Y1 Z1", 7);
        // The block name is word 1, so the box coordinates start at word 2; Clear and Water name
        // no block and start at 1.
        AddEdit(line, kind, Block(line, 1), 2);
    }

    private void Single(MapLine line)
    {
        line.Expect("BLOCK X Y Z", 4);
        var id = Block(line, 1);
        var (x, y, z) = Cell(line, 2, "block");
        Count(line, 1);
        // A single block is stored as a Fill whose two corners are the same cell, so it needs no
        // edit kind of its own.
        _edits.Add(new BlockEdit(BlockEditKind.Fill, id, x, y, z, x, y, z, line.Number));
    }

    private void Clear(MapLine line)
    {
        line.Expect("X0 Y0 Z0 X1 Y1 Z1", 6);
        AddEdit(line, BlockEditKind.Clear, VoxelGrid.Air, 1);
    }

    private void Water(MapLine line)
    {
        line.Expect("X0 Y0 Z0 X1 Y1 Z1", 6);
        // If several kinds have the water mesh, the first in palette order is used.
        var water = _palette.Kinds.FirstOrDefault(k => k.Mesh == BlockMesh.WATER)
                    ?? throw line.Error("water", "the block palette has no water block");
        var edit = AddEdit(line, BlockEditKind.Fill, water.Id, 1);
        // The edit's corners are inclusive cells, while the zone is in world units, where cell x
        // spans x to x + 1. "water 2 0 2 5 1 5" gives a zone from (2, 0, 2) to (6, 1.9, 6), the
        // top being 1 + 1 - 0.1.
        var zone = new MapBox(new Vector3(edit.MinX, edit.MinY, edit.MinZ),
            new Vector3(edit.MaxX + 1, edit.MaxY + 1 - WaterVolume.SurfaceDrop, edit.MaxZ + 1));
        _water.Add(new WaterVolume(zone, line.Number));
    }

    /// <summary>
    /// The corners may come in either order, as Min and Max sort each axis: x from 5 to 3 becomes
    /// 3..5, both ends included.
    /// </summary>
    private BlockEdit AddEdit(MapLine line, BlockEditKind kind, ushort block, int first)
    {
        var a = Cell(line, first, "from");
        var b = Cell(line, first + 3, "to");
        var edit = new BlockEdit(kind, block, Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z),
            Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z), line.Number);
        // The + 1 counts inclusive ends: 0 0 0 to 3 1 3 is 4 x 2 x 4 = 32 cells. The whole box is
        // charged whatever the kind, also for hollow, walls and clear.
        Count(line, (long)(edit.MaxX - edit.MinX + 1) * (edit.MaxY - edit.MinY + 1) * (edit.MaxZ - edit.MinZ + 1));
        _edits.Add(edit);
        return edit;
    }

    private void Count(MapLine line, long cells)
    {
        // The total runs over the whole file, so cells covered by two statements count twice.
        // Reaching the limit exactly is allowed.
        _cellsWritten += cells;
        if (_cellsWritten > MapLimits.MaxCellsWritten)
            throw line.Error(line.Keyword, $"the block statements up to here write {_cellsWritten} cells; a map may write at most {MapLimits.MaxCellsWritten}");
    }

    private ushort Block(MapLine line, int i) =>
        _palette.ByName(line.Word(i)) is { } kind ? kind.Id : throw line.Error("block", $"no block named '{line.Word(i)}' in {BlockPalette.DescriptionFile}");

    private (int X, int Y, int Z) Cell(MapLine line, int i, string field)
    {
        var size = line.RequireSize();
        int x = line.Int(i, field + ".x"), y = line.Int(i + 1, field + ".y"), z = line.Int(i + 2, field + ".z");
        // The cast covers both bounds in one test: -1 becomes 4294967295 and fails like a value
        // that is too large.
        if ((uint)x >= size.X) throw line.Error(field + ".x", $"{x} is outside the map (0..{size.X - 1})");
        if ((uint)y >= size.Y) throw line.Error(field + ".y", $"{y} is outside the map (0..{size.Y - 1})");
        if ((uint)z >= size.Z) throw line.Error(field + ".z", $"{z} is outside the map (0..{size.Z - 1})");
        return (x, y, z);
    }

    private void Death(MapLine line)
    {
        line.Expect("X0 Y0 Z0 X1 Y1 Z1", 6);
        // Death volumes take world coordinates and skip Cell, so they need no size line above them
        // and are not held to the grid here.
        var zone = MapBox.Between(line.Vector(1, "death.from"), line.Vector(4, "death.to"));
        var size = zone.Size;
        // A box flat on one axis counts as empty, for example one whose two Y values are both 0.
        if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw line.Error("death", "the volume is empty");
        _death.Add(new DeathVolume(zone, line.Number));
    }

    private void Waypoint(MapLine line)
    {
        line.Expect("ID X Y Z", 4);
        var id = line.Word(1);
        if (_waypointsById.ContainsKey(id)) throw line.Error("waypoint.id", $"'{id}' is used twice");
        var waypoint = new MapWaypoint(id, line.Point(2, "waypoint"), line.Number);
        _waypoints.Add(waypoint);
        _waypointsById[id] = waypoint;
    }

    // Links may name waypoints further down the file, so they are resolved at the end.
    private void Links(MapLine line)
    {
        if (line.Count < 2) throw line.Error("links", "expected 'links ID TO...' with at least one target");
        var id = line.Word(1);
        if (!_waypointsById.TryGetValue(id, out var from)) throw line.Error("links.id", $"no waypoint '{id}' above this line");
        // This allows one links line per waypoint. The list being non-empty is a sufficient sign,
        // since an accepted line adds at least one target.
        if (from.Links.Count > 0) throw line.Error("links.id", $"'{id}' already has its links");
        // Count leaves out the keyword, so the last word has index Count: "links a b c" has Count
        // 3 and adds words 2 and 3.
        for (var i = 2; i <= line.Count; i++) from.Links.Add(line.Word(i));
        _links.Add((line, from));
    }

    /// <summary>
    /// Checks the stored names without changing them. Links are one-way, so no link back is
    /// demanded, and a waypoint without links passes.
    /// </summary>
    private void ResolveLinks()
    {
        foreach (var (line, from) in _links)
        {
            // A new set for each waypoint, so two waypoints may share a target but one may not
            // list it twice.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var to in from.Links)
            {
                if (!_waypointsById.ContainsKey(to)) throw line.Error("links.to", $"no waypoint '{to}'");
                if (to == from.Id) throw line.Error("links.to", $"'{to}' links to itself");
                if (!seen.Add(to)) throw line.Error("links.to", $"'{to}' is listed twice");
            }
        }
    }
}
