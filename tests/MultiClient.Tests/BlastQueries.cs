using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

/// <summary>What the blast tests read: life as health plus armour, points as vectors, the curve without armour.</summary>
internal static class BlastQueries
{
    public static int Life(this GameClient client, int viewId)
    {
        var state = client.State(viewId).Split('|');
        return int.Parse(state[1]) + int.Parse(state[2]);
    }

    public static Vector3 ToVector(float[] p) => new(p[0], p[1], p[2]);

    /// <summary>A body without armour: the blast curve's own damage.</summary>
    public sealed class NoArmour : IBodyPartDefense
    {
        public static readonly NoArmour Instance = new();

        public float GetPartDefense(BodyPartType part) => 0f;
    }
}
