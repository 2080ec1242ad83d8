using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Scenes.Viewer;

/// <summary>
/// A scene that shows one map: its blocks, optionally its markers, and a free-flying camera that
/// starts at the map's overview placement.
/// </summary>
public static class MapViewerScene
{
    public const string SceneName = "MapViewer";

    /// <summary>The builder to register in the build list, e.g. SceneManager.Register(i, SceneName, Builder(options)).</summary>
    public static Action<Scene> Builder(MapViewerOptions options) => _ => Build(options);

    public static void Build(MapViewerOptions options)
    {
        SceneFramework.Build();
        var map = MapWorld.Load(options.MapName, out var palette);
        MapWorld.Build(map, palette);

        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = VideoSettings.GetFieldOfView();
        MapWorld.Dress(camera, map);
        MapWorld.PlaceAtOverview(o.Transform, map);
        o.AddComponent<FreeFlyCamera>();

        if (options.ShowMarkers) MapMarkerView.Build(map);
        if (options.MeasureFrames is { } frames)
        {
            var probe = new SceneObject("Frame Time Probe").AddComponent<FrameTimeProbe>();
            probe.label = $"{map.Name} {map.SizeX}x{map.SizeY}x{map.SizeZ}";
            probe.warmupFrames = options.WarmupFrames;
            probe.frames = frames;
            probe.report = options.Report ?? Console.Out;
        }
    }
}
