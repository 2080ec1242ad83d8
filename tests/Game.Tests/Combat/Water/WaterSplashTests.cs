/*
 * Moves a body carrying WaterEntry into a box of water and checks where, how often and how loudly
 * it splashes. The constructor builds the water, and Falling places the body and runs one step so
 * that its starting point is taken in. Each test then jumps the body to a new position and steps
 * again, so the straight line between the two points decides the result.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Engine.World;
using Brickfire.Game.Combat.Water;
using Brickfire.Game.Scenes.Match;

namespace Brickfire.Game.Tests.Combat.Water;

/// <summary>A pool on the fixture's floor, its surface at 2 m; a colliderless body stands in for a falling grenade.</summary>
public class WaterSplashTests : CombatFixture
{
    private const float Surface = 2f;

    public WaterSplashTests()
    {
        MapWater.Build([new WaterVolume(MapBox.Between(new Vector3(-5f, 0f, 10f), new Vector3(5f, Surface, 20f)), 1)]);
        Step(1);
    }

    /// <summary>
    /// Counts active objects only, so a switched-off object with the effect's name is not taken for
    /// a splash.
    /// </summary>
    private static SceneObject[] Splashes() =>
        SceneManager.ActiveScene.AllObjects().Where(o => o.Name == CombatTemplates.SplashEffect && o.ActiveSelf).ToArray();

    private SceneObject Falling(Vector3 start)
    {
        var o = new SceneObject("Falling");
        o.Transform.Position = start;
        o.AddComponent<WaterEntry>();
        Step(1);
        return o;
    }

    /// <summary>
    /// The first row falls from y 5 to y 1 and meets the surface at y 2 after three quarters of the
    /// way, which gives x 2.5 and z 15. The third row comes in level through the side at x -5, and
    /// its splash is lifted to the surface.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 12f, 3f, 1f, 16f, 2.5f, 15f)]
    [InlineData(0f, 9f, 14f, 0f, 1.5f, 14f, 0f, 14f)]
    [InlineData(-8f, 1f, 12f, -2f, 1f, 12f, -5f, 12f)]
    public void AFallingBodySplashesOnTheSurfaceAboveWhereItCameIn(float x0, float y0, float z0, float x1, float y1, float z1, float splashX, float splashZ)
    {
        var body = Falling(new Vector3(x0, y0, z0));
        body.Transform.Position = new Vector3(x1, y1, z1);
        Step(1);
        var splash = Assert.Single(Splashes());
        var at = splash.Transform.Position;
        Assert.Equal(new Vector3(splashX, Surface, splashZ), at, new Vector3Comparer(1e-3f));
        // Moving about inside the water makes no second splash.
        body.Transform.Position = new Vector3(x1, 0.5f, z1);
        Step(1);
        Assert.Single(Splashes());
    }

    [Fact]
    public void ABodyThatPassesBesideTheWaterDoesNotSplash()
    {
        var body = Falling(new Vector3(-8f, 5f, 12f));
        // The line ends below the surface, but x never gets past -6 while the water begins at -5.
        body.Transform.Position = new Vector3(-6f, 0.5f, 25f);
        Step(1);
        Assert.Empty(Splashes());
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    public void TheSplashSoundFollowsTheSoundVolumeAndTheSplashShowsEither(float volume, int sounds)
    {
        AudioVolumes.Sound = volume;
        // Other sources may already exist, so only the difference made by the splash is compared.
        var before = AudioSource.All.Count;
        var body = Falling(new Vector3(0f, 5f, 15f));
        body.Transform.Position = new Vector3(0f, 1f, 15f);
        Step(1);
        Assert.Single(Splashes());
        Assert.Equal(sounds, AudioSource.All.Count - before);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
