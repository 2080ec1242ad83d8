using System.Numerics;

namespace Brickfire.Engine.Animation;

/// <summary>A pose of every bone: its turn in its parent and how far it sits from its joint.</summary>
public sealed class SkeletonPose
{
    private readonly Quaternion[] _rotations = new Quaternion[Skeleton.BoneCount];
    private readonly Vector3[] _offsets = new Vector3[Skeleton.BoneCount];

    public SkeletonPose() => Reset();

    public Quaternion Rotation(Bone bone) => _rotations[(int)bone];

    public Vector3 Offset(Bone bone) => _offsets[(int)bone];

    public void SetRotation(Bone bone, Quaternion rotation) => _rotations[(int)bone] = Quaternion.Normalize(rotation);

    /// <summary>Turns the bone further, about its parent's axes.</summary>
    public void Rotate(Bone bone, Quaternion turn) => SetRotation(bone, turn * _rotations[(int)bone]);

    public void SetOffset(Bone bone, Vector3 offset) => _offsets[(int)bone] = offset;

    public void Reset()
    {
        Array.Fill(_rotations, Quaternion.Identity);
        Array.Clear(_offsets);
    }

    public void CopyFrom(SkeletonPose other)
    {
        other._rotations.CopyTo(_rotations, 0);
        other._offsets.CopyTo(_offsets, 0);
    }

    /// <summary>This pose, moved <paramref name="t"/> of the way (0..1) from <paramref name="from"/> towards itself.</summary>
    public void BlendFrom(SkeletonPose from, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            _rotations[i] = Quaternion.Slerp(from._rotations[i], _rotations[i], t);
            _offsets[i] = Vector3.Lerp(from._offsets[i], _offsets[i], t);
        }
    }
}
