using System.Numerics;
using Brickfire.Engine;

namespace Brickfire.Game.Match;

/// <summary>A box on the floor where characters appear: its object's position is the centre of the floor.</summary>
public sealed class SpawnAreaEntity : Behaviour
{
    /// <summary>Width (x) and depth (z) of the box.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>A uniform random point of the box's floor.</summary>
    public Vector3 GetSpawnPosition()
    {
        var chance = MatchContext.Current.Random;
        var offset = new Vector3((chance.Value() - 0.5f) * size.X, 0f, (chance.Value() - 0.5f) * size.Y);
        return Transform.TransformPoint(offset);
    }
}
