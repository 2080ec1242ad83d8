using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;

namespace Brickfire.Game.Scenes.Maps;

/// <summary>
/// Puts a map's world into the scene being built: the block map with its chunk meshes and the
/// map's sun; and dresses a camera in the map's sky and fog. Match scenes and the viewer share it.
/// </summary>
public static class MapWorld
{
    public const string MapObjectName = "Map";
    public const string SunObjectName = "Sun";

    /// <summary>Reads content/maps/NAME.map with the block palette; broken content throws a content error.</summary>
    public static MapDefinition Load(string mapName, out BlockPalette palette)
    {
        palette = BlockPalette.Load();
        return MapFormat.Load(mapName, palette);
    }

    public static VoxelMap Build(MapDefinition map, BlockPalette palette)
    {
        var voxels = new SceneObject(MapObjectName).AddComponent<VoxelMap>();
        voxels.Load(map, palette);
        var sun = new SceneObject(SunObjectName);
        sun.Transform.Rotation = QuaternionX.LookRotation(map.SunDirection);
        sun.AddComponent<SunLight>();
        return voxels;
    }

    public static void Dress(Camera camera, MapDefinition map)
    {
        camera.SkyColour = map.SkyColour;
        camera.HorizonColour = map.HorizonColour;
        camera.FogStart = map.FogStart;
        camera.FogEnd = map.FogEnd > 0 ? map.FogEnd : camera.FogEnd;
        camera.FarClipPlane = MathF.Max(camera.FarClipPlane, MathF.Max(map.SizeX, map.SizeZ) * 1.5f);
    }

    /// <summary>Places an object at the map's overview camera: its position and Euler angles.</summary>
    public static void PlaceAtOverview(Transform transform, MapDefinition map) =>
        transform.SetPositionAndRotation(map.Camera.Position, Euler.FromEuler(map.Camera.Rotation));
}
