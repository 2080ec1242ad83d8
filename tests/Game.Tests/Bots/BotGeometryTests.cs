/*
 * Checks the flat-ground geometry that bots see, steer and aim by. Each test places a point by
 * angle or by coordinates, passes it with an origin and a facing to one BotGeometry function and
 * compares the result. The tests share only the facing constant, so they need no scene and can run
 * in any order.
 */
using System.Numerics;
using Brickfire.Game.Bots.Senses;

namespace Brickfire.Game.Tests.Bots;

public class BotGeometryTests
{
    private static readonly Vector3 North = Vector3.UnitZ;

    [Theory]
    [InlineData(44.9f, true)]
    [InlineData(45f, false)]
    [InlineData(-44.9f, true)]
    [InlineData(170f, false)]
    public void AnEnemyExactlyHalfTheFieldOfViewOffIsOutsideIt(float degrees, bool inside)
    {
        // Sine on X and cosine on Z measure the angle from +Z towards +X, so 0 is dead ahead and
        // positive degrees lie to the right. The 45 row pins the edge as outside.
        var r = degrees * MathF.PI / 180f;
        var enemy = new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 10f;
        Assert.Equal(inside, BotGeometry.InFieldOfView(Vector3.Zero, North, enemy, BotGeometry.DefaultFieldOfView));
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 1f)] // ahead: forward
    [InlineData(0f, -10f, 0f, -1f)] // behind: backwards
    [InlineData(10f, 0f, 1f, 0f)] // right
    [InlineData(-10f, 0f, -1f, 0f)] // left
    [InlineData(10f, 10f, 0.7071f, 0.7071f)]
    public void StrafingWalksStraightToThePointWhateverTheFacing(float x, float z, float right, float forward)
    {
        // The height of 3 must not leak into the input: (10, 3, 10) still gives 0.7071 on both
        // axes, a vector of length 1.
        var input = BotGeometry.StrafeInput(Vector3.Zero, North, new Vector3(x, 3f, z));
        Assert.Equal(right, input.X, 3);
        Assert.Equal(forward, input.Y, 3);
    }

    [Fact]
    public void StrafeInputTurnsWithTheFacing()
    {
        // Facing east, a point to the north lies on the left.
        var input = BotGeometry.StrafeInput(new Vector3(5, 0, 5), Vector3.UnitX, new Vector3(5, 0, 9));
        Assert.Equal(-1f, input.X, 3);
        Assert.Equal(0f, input.Y, 3);
    }

    /// <summary>
    /// The turn is signed and takes the shorter way round: (-1, -10) gives -174.29, not 185.71.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 90f)]
    [InlineData(-10f, 0f, -90f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(-1f, -10f, -174.29f)]
    public void APointToTheRightTurnsTheYawUp(float x, float z, float turn) =>
        Assert.Equal(turn, BotGeometry.TurnTowards(Vector3.Zero, North, new Vector3(x, 0, z)), 1);

    [Theory]
    [InlineData(80f, false)]
    [InlineData(74f, true)]
    public void OnlyATargetWithinTheAttackConeIsShotAt(float degrees, bool fires)
    {
        var r = degrees * MathF.PI / 180f;
        var target = new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 6f;
        Assert.Equal(fires, BotGeometry.AngleOff(Vector3.Zero, North, target) < BotGeometry.AttackCone);
    }

    [Fact]
    public void TheBodyCatchesUpWithTheAimAtThreeHundredSixtyDegreesASecond()
    {
        var body = 0f;
        // A step of 1/60 s turns 360 / 60 = 6 degrees, so 14 steps give 84. The last two steps
        // must land exactly on 90 without passing it.
        for (var frame = 0; frame < 14; frame++) body = BotGeometry.TurnBody(body, 90f, 1f / 60f);
        Assert.Equal(84f, body, 3);
        body = BotGeometry.TurnBody(body, 90f, 1f / 60f);
        body = BotGeometry.TurnBody(body, 90f, 1f / 60f);
        Assert.Equal(90f, body);
    }
}
