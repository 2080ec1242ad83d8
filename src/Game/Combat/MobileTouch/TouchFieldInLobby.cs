using Brickfire.Engine;
using Brickfire.Engine.Maths;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The lobby's look field: dragging turns the character preview about its vertical axis, a degree per pixel.</summary>
public sealed class TouchFieldInLobby : TouchFieldBase
{
    public Transform? character;

    protected override void Turn()
    {
        if (character == null) return;
        var euler = Euler.ToEuler(character.LocalRotation);
        character.LocalRotation = Euler.FromEuler(euler.X, euler.Y + _delta.X, euler.Z);
    }
}
