using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Animation;

/// <summary>Builds the bones of a box character under its root object, each with the box model of its part.</summary>
public static class SkeletonBuilder
{
    /// <summary>
    /// Makes one child object per part (named as the part) placed at its joint, and the pelvis when no
    /// part is one: between the legs' joints, or at the spine's. Each arm gets a child "leftHand" or
    /// "rightHand" at the far end of its box, where things are held. Returns the skeleton on the root.
    /// </summary>
    /// <param name="texture">content path of the skin image the boxes' faces refer to; null for coloured boxes</param>
    public static Skeleton Build(SceneObject root, IEnumerable<SkeletonPart> parts, string? texture)
    {
        var byBone = new Dictionary<Bone, SkeletonPart>();
        foreach (var part in parts)
            if (!byBone.TryAdd(part.Bone, part))
                throw new ArgumentException($"two parts are the bone {part.Bone}: '{byBone[part.Bone].Name}' and '{part.Name}'", nameof(parts));
        if (!byBone.ContainsKey(Bone.Pelvis)) byBone[Bone.Pelvis] = new SkeletonPart(Bone.Pelvis, "pelvis", PelvisPivot(byBone), null);

        var skeleton = root.GetComponent<Skeleton>() ?? root.AddComponent<Skeleton>();
        var pivots = new Dictionary<Bone, Vector3>();
        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            var bone = (Bone)i;
            if (!byBone.TryGetValue(bone, out var part)) continue;
            var parent = Skeleton.ParentOf(bone);
            // A missing spine leaves the head and arms on the pelvis.
            while (parent is { } p && !pivots.ContainsKey(p)) parent = Skeleton.ParentOf(p);
            var parentTransform = parent is { } pb ? skeleton[pb]! : root.Transform;
            var rest = part.Pivot - (parent is { } pp ? pivots[pp] : Vector3.Zero);

            var obj = new SceneObject(part.Name) { Layer = root.Layer };
            obj.Transform.SetParent(parentTransform, false);
            obj.Transform.LocalPosition = rest;
            if (part.Box is { } box)
            {
                var model = obj.AddComponent<BoxModel>();
                model.Texture = texture;
                model.Boxes.Add(box);
            }
            skeleton.Set(bone, obj.Transform, rest);
            pivots[bone] = part.Pivot;
            if (bone is Bone.LeftArm or Bone.RightArm) skeleton.SetHand(bone, Hand(obj, bone, part.Box, root.Layer));
        }
        return skeleton;
    }

    // The arm hangs along its -y at rest; the hand is where the box ends, in the middle of it.
    private static Transform Hand(SceneObject arm, Bone bone, Box? box, int layer)
    {
        var hand = new SceneObject(bone == Bone.LeftArm ? "leftHand" : "rightHand") { Layer = layer };
        hand.Transform.SetParent(arm.Transform, false);
        hand.Transform.LocalPosition = box is { } b ? b.Centre with { Y = b.Centre.Y - b.Size.Y * 0.5f } : Vector3.Zero;
        return hand.Transform;
    }

    private static Vector3 PelvisPivot(Dictionary<Bone, SkeletonPart> parts)
    {
        if (parts.TryGetValue(Bone.LeftLeg, out var left) && parts.TryGetValue(Bone.RightLeg, out var right))
            return (left.Pivot + right.Pivot) * 0.5f;
        if (parts.TryGetValue(Bone.Spine, out var spine)) return spine.Pivot;
        return Vector3.Zero;
    }
}
