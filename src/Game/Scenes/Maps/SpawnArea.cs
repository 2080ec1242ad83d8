using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Game.Scenes.Maps;

/// <summary>
/// A spawn area of a map: Position is the centre of its floor, players appear anywhere in the
/// SizeX by SizeZ rectangle around it, facing Yaw degrees.
/// </summary>
public sealed record SpawnArea(SpawnTeam Team, Vector3 Position, float SizeX, float SizeZ, float Yaw, int Line)
{
    public const string Statement = "spawn";

    /// <summary>Reads 'spawn red|blue|all X Y Z SIZEX SIZEZ YAW'.</summary>
    public static SpawnArea Read(MapLine line)
    {
        line.Expect("red|blue|all X Y Z SIZEX SIZEZ YAW", 7);
        var team = line.Word(1) switch
        {
            "red" => SpawnTeam.Red,
            "blue" => SpawnTeam.Blue,
            "all" => SpawnTeam.All,
            var other => throw line.Error("spawn.team", $"'{other}' is not red, blue or all"),
        };
        var position = line.Point(2, "spawn");
        float sizeX = line.Float(5, "spawn.sizeX"), sizeZ = line.Float(6, "spawn.sizeZ");
        if (sizeX < 0 || sizeZ < 0) throw line.Error("spawn.size", "the area's size must not be negative");
        return new SpawnArea(team, position, sizeX, sizeZ, line.Float(7, "spawn.yaw"), line.Number);
    }
}
