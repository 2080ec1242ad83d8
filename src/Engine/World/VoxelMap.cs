using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.World;

/// <summary>
/// The block world of a scene: the map's definition, its grid and the chunk meshes the window
/// runner uploads once and draws. Without a window the meshes are still built (tests read them)
/// but nothing draws them.
/// </summary>
public sealed class VoxelMap : Behaviour
{
    private static readonly RenderList<VoxelMap> Live = new();

    public MapDefinition? Definition { get; private set; }
    public BlockPalette? Palette { get; private set; }
    public VoxelGrid? Grid { get; private set; }
    public IReadOnlyList<MapChunk> Chunks { get; private set; } = Array.Empty<MapChunk>();

    /// <summary>Rises each time the map is (re)loaded, so the drawing side knows to upload again.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>Furthest distance from the eye at which a chunk is drawn.</summary>
    public float ViewDistance { get; set; } = 250f;

    /// <summary>Every enabled map on an active object.</summary>
    public static IReadOnlyList<VoxelMap> All => Live.Items;

    /// <summary>Builds the grid and every chunk's meshes.</summary>
    public void Load(MapDefinition definition, BlockPalette palette)
    {
        var grid = definition.BuildGrid(palette);
        Definition = definition;
        Palette = palette;
        Grid = grid;
        Chunks = new ChunkMeshBuilder(grid, palette).BuildAll();
        MeshVersion++;
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
