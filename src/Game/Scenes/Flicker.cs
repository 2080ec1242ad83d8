using System.Numerics;
using Brickfire.Engine;

namespace Brickfire.Game.Scenes;

/// <summary>Makes a flame lick: its object's scale wavers on two unrelated beats so it never looks looped.</summary>
public sealed class Flicker : Behaviour
{
    public float amount = 0.25f;
    public float speed = 7f;
    public float phase;

    protected override void Update()
    {
        var t = Time.GameTime * speed + phase;
        var wave = (MathF.Sin(t) + MathF.Sin(t * 2.3f + 1.1f) * 0.6f) / 1.6f;
        var sway = MathF.Sin(t * 1.7f + 0.4f);
        Transform.LocalScale = new Vector3(1f + sway * amount * 0.4f, 1f + wave * amount, 1f - sway * amount * 0.4f);
    }
}
