using System.Numerics;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>A 3-vector as plain fields, so a save record can hold a position or a direction.</summary>
[Serializable]
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public void Set(Vector3 vector)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    public readonly Vector3 ToVector3() => new(x, y, z);
}
