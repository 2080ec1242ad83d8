using System.Numerics;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Tools.MapTools;

namespace Brickfire.Tools.Tests;

/// <summary>Links a bot cannot walk: a step up higher than a character's jump.</summary>
public class WaypointClimbTests
{
    private static readonly BlockPalette Palette = BlockPalette.Load();

    // A floor along z with a block of the given height from z = 5 on, seen over its edge from the
    // floor; a waypoint floats one block above the feet on each side.
    private static string StepMap(int height) => $"""
        name Step
        size 6 8 12
        camera 3 6 -4 lookat 3 1 6
        death -8 -10 -8 14 -2 20
        fill stone 0 0 0 5 0 11
        {(height > 0 ? $"fill stone 0 1 5 5 {height} 11" : "")}
        waypoint low 2.5 2 0.5
        waypoint high 2.5 {height + 2} 5.5
        """;

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(2, 2f, 0f)]
    [InlineData(3, 3f, 0f)]
    public void TheHighestStepIsReadFromTheGroundAndADropIsNoStep(int height, float up, float down)
    {
        var grid = MapFormat.Parse(StepMap(height), "Step.map", Palette).BuildGrid(Palette);
        Vector3 low = new(2.5f, 2f, 0.5f), high = new(2.5f, height + 2f, 5.5f);
        Assert.Equal(up, LinkClimb.HighestStep(grid, low, high));
        Assert.Equal(down, LinkClimb.HighestStep(grid, high, low));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void BakingRefusesTheWayUpAStepTooHighButKeepsTheWayDown(int height, bool upLinked)
    {
        var baked = MapFormat.Parse(WaypointBaking.Bake(StepMap(height), "Step.map", Palette), "Step.map", Palette);
        var low = baked.Waypoints.Single(w => w.Id == "low");
        var high = baked.Waypoints.Single(w => w.Id == "high");
        Assert.Equal(upLinked, low.Links.Contains("high"));
        Assert.Equal(["low"], high.Links);
    }
}
