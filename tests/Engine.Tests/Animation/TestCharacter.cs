using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Tests.Animation;

/// <summary>A box character shaped like the game's skins (1.8 m, parts in metres), feet at its root.</summary>
internal static class TestCharacter
{
    private const float Texel = 1.8f / 32f;

    public static SkeletonPart[] Parts() =>
    [
        Part(Bone.Head, "head", new(0, 24, 0), new(0, 4, 0), new(8, 8, 8)),
        Part(Bone.Spine, "torso", new(0, 12, 0), new(0, 6, 0), new(8, 12, 4)),
        Part(Bone.RightArm, "rightArm", new(6, 22, 0), new(0, -4, 0), new(4, 12, 4)),
        Part(Bone.LeftArm, "leftArm", new(-6, 22, 0), new(0, -4, 0), new(4, 12, 4)),
        Part(Bone.RightLeg, "rightLeg", new(2, 12, 0), new(0, -6, 0), new(4, 12, 4)),
        Part(Bone.LeftLeg, "leftLeg", new(-2, 12, 0), new(0, -6, 0), new(4, 12, 4)),
    ];

    /// <summary>A character object at the feet position with its skeleton and, if asked, an animator playing the test controller.</summary>
    public static SceneObject Build(Vector3 feet, bool animated = true)
    {
        var root = new SceneObject("Character");
        root.Transform.Position = feet;
        SkeletonBuilder.Build(root, Parts(), "textures/skins/soldier.png");
        if (animated) root.AddComponent<Animator>().Controller = TestController.Create();
        return root;
    }

    private static SkeletonPart Part(Bone bone, string name, Vector3 pivot, Vector3 centre, Vector3 size) =>
        new(bone, name, pivot * Texel, Box.Coloured(centre * Texel, size * Texel, Color.White));
}
