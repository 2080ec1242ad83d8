using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Scenes.Match;

/// <summary>
/// Builds the match scene of one map: the scene framework, the roster, the driver and the HUD, the
/// map's blocks, spawn areas and overview camera.
/// </summary>
public static class MatchScene
{
    public static Action<Scene> Builder(string sceneName) => _ => Build(sceneName, LayoutOf(sceneName));

    /// <summary>The map file's layout; a missing or broken file is a content error, never a stand-in arena.</summary>
    private static MatchSceneLayout LayoutOf(string sceneName)
    {
        var map = MapWorld.Load(sceneName, out var palette);
        return MatchSceneLayout.Of(map, palette);
    }

    public static void Build(string sceneName, MatchSceneLayout layout)
    {
        // While the load screen is up anyway, not at the match's first fall or blast.
        PhysicsWarmUp.Run();
        SceneFramework.Build();
        var context = new MatchContext(MatchServices.Game);
        if (layout.World is { } world)
        {
            // The blocks are drawn and walked on: chunk meshes, the map's sun, and one collider.
            var voxels = MapWorld.Build(world.Map, world.Palette);
            voxels.GameObject.AddComponent<VoxelMapCollider>().Grid = voxels.Grid;
            BotWaypoints.Build(world.Map.Waypoints);
        }
        else
        {
            BuildFlatGround();
        }
        new SceneObject("RoomPlayersManager").AddComponent<RoomPlayersManager>();
        new SceneObject("BotsLogic").AddComponent<BotsLogic>();
        new SceneObject("BotsSpawner").AddComponent<BotsSpawner>();
        new SceneObject("PlayerUI").AddComponent<PlayerUI>();
        MatchDesktopInput.Create(PlayerUIViews.Create(context), context);
        SettingsMenuBuilder.Build();
        context.IsSettingsMenuOpen = static () => SettingsMenuUI.Instance?.IsVisible() == true;
        var camera = BuildCamera();
        if (layout.World is { } sky) MapWorld.Dress(camera, sky.Map);
        var driver = new SceneObject("RoomSceneManager").AddComponent<RoomSceneManager>();
        driver.Context = context;
        driver.cameraTemplate = MatchTemplates.CameraTemplate;
        driver.cameraPosition = layout.Camera.Position;
        driver.cameraRotation = layout.Camera.Rotation;
        driver.allPlayerSpawnAreas = BuildAreas(layout, SpawnTeam.All);
        driver.redPlayerSpawnAreas = BuildAreas(layout, SpawnTeam.Red);
        driver.bluePlayerSpawnAreas = BuildAreas(layout, SpawnTeam.Blue);
        BuildDeathZones(layout);
        MapPickUps.Build(layout.World?.Map.MarkersOf<PickupSpot>() ?? []);
        MapWater.Build(layout.World?.Map.Water ?? []);
    }

    /// <summary>Below everything the map may lose a character into: its own death zones and one floor far beneath.</summary>
    public static readonly MapBox FallFloor = new(new Vector3(-1000f, -60f, -1000f), new Vector3(1000f, -50f, 1000f));

    /// <summary>The fixture's floor: characters stand on it instead of falling out of the world.</summary>
    private static void BuildFlatGround()
    {
        var o = new SceneObject("Ground");
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    private static void BuildDeathZones(MatchSceneLayout layout)
    {
        var zones = layout.World?.Map.DeathZones.Select(z => z.Zone) ?? [];
        var i = 0;
        foreach (var zone in zones.Append(FallFloor))
        {
            var o = new SceneObject($"Death Zone {i++}");
            o.Transform.Position = zone.Centre;
            var trigger = o.AddComponent<BoxCollider>();
            trigger.Size = zone.Size;
            trigger.IsTrigger = true;
            o.AddComponent<DeathCollider>();
        }
    }

    private static Camera BuildCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        return o.AddComponent<Camera>();
    }

    private static SpawnAreaEntity[] BuildAreas(MatchSceneLayout layout, SpawnTeam team) =>
        layout.SpawnAreas.Where(a => a.Team == team).Select((area, i) =>
        {
            var o = new SceneObject($"{team} Spawn Area {i}");
            o.Transform.SetPositionAndRotation(area.Position, Euler.FromEuler(0f, area.Yaw, 0f));
            var entity = o.AddComponent<SpawnAreaEntity>();
            entity.size = new Vector2(area.SizeX, area.SizeZ);
            return entity;
        }).ToArray();
}
