namespace Brickfire.Engine.Animation;

/// <summary>The usual names of body parts in skin layouts, matched without regard to case.</summary>
public static class BoneNames
{
    private static readonly Dictionary<string, Bone> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        ["pelvis"] = Bone.Pelvis,
        ["hips"] = Bone.Pelvis,
        ["spine"] = Bone.Spine,
        ["torso"] = Bone.Spine,
        ["body"] = Bone.Spine,
        ["head"] = Bone.Head,
        ["leftArm"] = Bone.LeftArm,
        ["rightArm"] = Bone.RightArm,
        ["leftLeg"] = Bone.LeftLeg,
        ["rightLeg"] = Bone.RightLeg,
    };

    /// <summary>The bone a part name stands for, or null for a name that is no bone.</summary>
    public static Bone? FromName(string name) => Known.TryGetValue(name, out var bone) ? bone : null;
}
