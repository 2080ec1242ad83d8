/*
 * Checks the sun, ambient and fog arithmetic of Lighting on plain colours, without a window,
 * against one shared noon setup.
 */
using System.Numerics;
using Brickfire.Engine.Window;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window.Tests;

public class LightingTests
{
    /// <summary>
    /// The sun shines straight down, and its 0.6 plus the ambient 0.4 make 1, so a face turned up
    /// keeps its own colour.
    /// </summary>
    private static readonly Lighting Noon = new(-Vector3.UnitY, new EngineColor(0.6f, 0.6f, 0.6f), new EngineColor(0.4f, 0.4f, 0.4f),
        FogStart: 10, FogEnd: 110, FogColour: new EngineColor(0.8f, 0.9f, 1f));

    [Fact]
    public void Faces_turned_to_the_sun_are_lit_fully_and_faces_away_get_only_the_ambient_light()
    {
        var grass = new EngineColor(0.5f, 0.8f, 0.3f);

        AssertClose(grass, Noon.Light(grass, Vector3.UnitY));
        AssertClose(new EngineColor(0.2f, 0.32f, 0.12f), Noon.Light(grass, -Vector3.UnitY));
        // A side-on wall gets no sun either, the same as a face turned away.
        AssertClose(Noon.Light(grass, -Vector3.UnitY), Noon.Light(grass, Vector3.UnitX));
    }

    /// <summary>
    /// The amount is (distance - 10) / (110 - 10), held between 0 and 1: 60 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(60, 0.5f)]
    [InlineData(500, 1)]
    public void Fog_grows_from_its_start_to_its_end_distance(float distance, float amount)
    {
        var black = new EngineColor(0, 0, 0);

        var seen = Noon.Fog(black, distance);

        AssertClose(EngineColor.Lerp(black, Noon.FogColour, amount), seen);
    }

    [Fact]
    public void Without_a_fog_start_distance_changes_nothing()
    {
        // A start of 0 switches fog off; it does not mean fog from the eye onwards.
        var clear = Noon with { FogStart = 0 };

        Assert.Equal(EngineColor.White, clear.Fog(EngineColor.White, 1000));
    }

    private static void AssertClose(EngineColor expected, EngineColor actual)
    {
        Assert.Equal(expected.R, actual.R, 5);
        Assert.Equal(expected.G, actual.G, 5);
        Assert.Equal(expected.B, actual.B, 5);
        Assert.Equal(expected.A, actual.A, 5);
    }
}
