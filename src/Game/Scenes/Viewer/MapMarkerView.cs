/*
 * Draws a map's markers as coloured boxes, all gathered in the one BoxModel of a new "Markers"
 * object. Build goes through spawn areas, pickups and waypoints in turn, then gives the map to a
 * WaypointLinksView on the same object.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Scenes.Viewer;

/// <summary>Shows a map's markers for its author: spawn areas as team-coloured mats, pickups as small cubes, waypoints as posts.</summary>
public static class MapMarkerView
{
    private static readonly Color RedTeam = Color.FromBytes(220, 60, 50);
    private static readonly Color BlueTeam = Color.FromBytes(50, 100, 230);
    private static readonly Color AnyTeam = Color.FromBytes(235, 235, 235);
    private static readonly Color Waypoint = Color.FromBytes(40, 220, 230);

    public static void Build(MapDefinition map)
    {
        var model = new SceneObject("Markers").AddComponent<BoxModel>();
        // The lift of 0.03 is half the mat's 0.06 thickness. Each side is at least 0.5, so an area
        // of size 0 by 6 still shows as a 0.5 by 6 mat.
        foreach (var area in map.MarkersOf<SpawnArea>())
            model.Boxes.Add(Box.Coloured(area.Position + new Vector3(0, 0.03f, 0),
                new Vector3(MathF.Max(area.SizeX, 0.5f), 0.06f, MathF.Max(area.SizeZ, 0.5f)), TeamColour(area.Team)));
        foreach (var pickup in map.MarkersOf<PickupSpot>())
            model.Boxes.Add(Box.Coloured(pickup.Position, new Vector3(0.5f), PickupColour(pickup.Kind)));
        foreach (var w in map.Waypoints)
            model.Boxes.Add(Box.Coloured(w.Position, new Vector3(0.15f, 0.6f, 0.15f), Waypoint));
        model.GameObject.AddComponent<WaypointLinksView>().map = map;
    }

    /// <summary>
    /// Any team but red and blue, such as SpawnTeam.All, gets the near-white colour.
    /// </summary>
    private static Color TeamColour(SpawnTeam team) => team switch
    {
        SpawnTeam.Red => RedTeam,
        SpawnTeam.Blue => BlueTeam,
        _ => AnyTeam,
    };

    /// <summary>
    /// Kinds other than health and armour share the yellow, so a newly added kind shows up without
    /// a case here.
    /// </summary>
    private static Color PickupColour(PickUpType kind) => kind switch
    {
        PickUpType.HEALTH => Color.FromBytes(60, 210, 80),
        PickUpType.ARMOR => Color.FromBytes(90, 160, 255),
        _ => Color.FromBytes(240, 200, 40),
    };
}
