/*
 * Checks the pure geometry behind the aim and shoot assists, along with the switch that allows
 * them. No scene is built: each case hands vectors or flags straight to AimAssistMath or
 * AssistSwitch and compares the answer. The camera or muzzle sits at the origin looking along +Z,
 * with +X to its right, so expected values can be worked out by hand.
 */
using System.Numerics;
using Brickfire.Game.Combat.Assist;

namespace Brickfire.Game.Tests.Combat.Assist;

public class AimAssistMathTests
{
    [Theory]
    [InlineData(74f, true)]
    [InlineData(76f, false)]
    [InlineData(180f, false)]
    public void AutoShootNeedsTheMuzzleWithin75DegreesOfTheCrosshairRay(float degrees, bool fires)
    {
        var radians = degrees * MathF.PI / 180f;
        // Puts the hit 10 m from the muzzle, turned away from +Z: 74 degrees gives about (9.6, 0,
        // 2.8).
        var hitPoint = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * 10f;
        Assert.Equal(fires, AimAssistMath.MuzzleAgrees(Vector3.Zero, hitPoint, Vector3.UnitZ));
    }

    [Theory]
    [InlineData(123.46f, "23.5m")]
    [InlineData(100f, "0.0m")]
    [InlineData(250.04f, "150.0m")]
    public void TheRangeLabelShowsTheDistanceBeyondOneHundredMetres(float distance, string text) =>
        Assert.Equal(text, AimAssistMath.BeyondRangeText(distance));

    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, -5f, false)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 0f, false)]
    public void OnlyCharactersAheadOfTheCameraCount(float x, float z, bool ahead) =>
        Assert.Equal(ahead, AimAssistMath.IsAhead(Vector3.Zero, new Vector3(x, 0, z), Vector3.UnitZ));

    [Fact]
    public void TheNearestDirectionToTheViewWinsAndATieKeepsTheFirst()
    {
        // These lie 45, 18.4 and 18.4 degrees off the view, so index 1 wins and index 2 loses the
        // tie by coming later.
        var directions = new[] { new Vector3(1, 0, 1), new Vector3(-1, 0, 3), new Vector3(1, 0, 3) };
        Assert.Equal(1, AimAssistMath.Nearest(Vector3.UnitZ, directions));
        Assert.Equal(-1, AimAssistMath.Nearest(Vector3.UnitZ, []));
    }

    [Theory]
    // Target above and to the right of a view along +z: pitch up (positive) and yaw right (positive).
    [InlineData(1f, 1f, 10f, 1, 1)]
    [InlineData(-1f, -1f, 10f, -1, -1)]
    [InlineData(0f, 0f, 10f, 0, 0)]
    public void TheCorrectionTurnsTheViewTowardTheTarget(float x, float y, float z, int pitchSign, int yawSign)
    {
        var (pitch, yaw) = AimAssistMath.Correction(new Vector3(x, y, z), Vector3.UnitZ, Vector3.UnitX);
        // Rounding keeps tiny float noise from giving a sign to the case that needs no turn.
        Assert.Equal(pitchSign, Math.Sign(MathF.Round(pitch, 3)));
        Assert.Equal(yawSign, Math.Sign(MathF.Round(yaw, 3)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void AssistsActOnlyWithTheirSettingAndTheTouchControls(bool setting, bool touch, bool acts) =>
        Assert.Equal(acts, AssistSwitch.Decide(setting, touch));
}
