using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.World;

/// <summary>
/// A map as its file describes it: the header (name, size, sun, sky), the block edits in file order,
/// water, the fall trigger, waypoints, the overview camera, and the markers the game's own
/// statements read.
/// </summary>
public sealed class MapDefinition
{
    public static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    public static readonly Color DefaultSky = Color.FromBytes(66, 128, 214);
    public static readonly Color DefaultHorizon = Color.FromBytes(196, 222, 240);

    public required string File { get; init; }
    public required string Name { get; init; }
    public required int SizeX { get; init; }
    public required int SizeY { get; init; }
    public required int SizeZ { get; init; }
    public required OverviewCamera Camera { get; init; }

    /// <summary>The unit direction sunlight travels in.</summary>
    public Vector3 SunDirection { get; init; } = DefaultSunDirection;

    public Color SkyColour { get; init; } = DefaultSky;
    public Color HorizonColour { get; init; } = DefaultHorizon;

    /// <summary>Fog distances from the eye; a start of 0 means no fog.</summary>
    public float FogStart { get; init; }
    public float FogEnd { get; init; }

    public IReadOnlyList<BlockEdit> Edits { get; init; } = Array.Empty<BlockEdit>();
    public IReadOnlyList<WaterVolume> Water { get; init; } = Array.Empty<WaterVolume>();
    public IReadOnlyList<DeathVolume> DeathZones { get; init; } = Array.Empty<DeathVolume>();
    public IReadOnlyList<MapWaypoint> Waypoints { get; init; } = Array.Empty<MapWaypoint>();

    /// <summary>What the registered readers made of their lines, in file order.</summary>
    public IReadOnlyList<object> Markers { get; init; } = Array.Empty<object>();

    /// <summary>The markers of one kind, in file order.</summary>
    public IEnumerable<T> MarkersOf<T>() => Markers.OfType<T>();

    /// <summary>
    /// The block grid: every edit applied in file order, water and plants marked as not solid. A grid
    /// that shows more than <see cref="MapLimits.MaxOpenFaces"/> faces is a content error, before any meshing.
    /// </summary>
    public VoxelGrid BuildGrid(BlockPalette palette)
    {
        var grid = new VoxelGrid(SizeX, SizeY, SizeZ);
        palette.ApplySolidity(grid);
        foreach (var edit in Edits) edit.ApplyTo(grid);
        var faces = grid.CountOpenFaces();
        if (faces > MapLimits.MaxOpenFaces)
            throw new ContentException(File, "blocks", $"the blocks show {faces} faces to the air; a map may show at most {MapLimits.MaxOpenFaces}");
        return grid;
    }
}
