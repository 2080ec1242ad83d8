using System.Numerics;

namespace Brickfire.Engine.Animation;

/// <summary>
/// The bones of a box character, on its root object: each bone a child object placed at its joint,
/// turned by the animator or, when it is off, by the ragdoll. Rest poses have no turn.
/// </summary>
public sealed class Skeleton : Component
{
    public const int BoneCount = 7;

    private readonly Transform?[] _bones = new Transform?[BoneCount];
    private readonly Vector3[] _rest = new Vector3[BoneCount];

    /// <summary>The bone's object, or null when the character has no such part.</summary>
    public Transform? this[Bone bone] => _bones[(int)bone] is { } t && t != null ? t : null;

    /// <summary>The point at the end of the left arm where a hand holds things, or null without that arm.</summary>
    public Transform? LeftHand => _leftHand is { } t && t != null ? t : null;

    /// <summary>The point at the end of the right arm, where the weapon goes.</summary>
    public Transform? RightHand => _rightHand is { } t && t != null ? t : null;

    private Transform? _leftHand, _rightHand;

    internal void SetHand(Bone arm, Transform hand)
    {
        if (arm == Bone.LeftArm) _leftHand = hand;
        else _rightHand = hand;
    }

    /// <summary>The bone's place in its parent at rest.</summary>
    public Vector3 RestPosition(Bone bone) => _rest[(int)bone];

    /// <summary>The bone whose object this is, or null.</summary>
    public Bone? BoneOf(Transform transform)
    {
        for (var i = 0; i < BoneCount; i++)
            if (ReferenceEquals(_bones[i], transform)) return (Bone)i;
        return null;
    }

    /// <summary>Every bone the character has, parents before their children.</summary>
    public IEnumerable<Bone> Bones
    {
        get
        {
            for (var i = 0; i < BoneCount; i++)
                if (this[(Bone)i] != null) yield return (Bone)i;
        }
    }

    /// <summary>The bone a bone hangs from, or null for the pelvis (it hangs from the root).</summary>
    public static Bone? ParentOf(Bone bone) => bone switch
    {
        Bone.Pelvis => null,
        Bone.Spine or Bone.LeftLeg or Bone.RightLeg => Bone.Pelvis,
        _ => Bone.Spine,
    };

    internal void Set(Bone bone, Transform transform, Vector3 rest)
    {
        _bones[(int)bone] = transform;
        _rest[(int)bone] = rest;
    }

    /// <summary>Puts every bone back at rest: at its joint, unturned.</summary>
    public void ResetPose()
    {
        foreach (var bone in Bones)
        {
            var t = this[bone]!;
            t.LocalPosition = _rest[(int)bone];
            t.LocalRotation = Quaternion.Identity;
        }
    }
}
