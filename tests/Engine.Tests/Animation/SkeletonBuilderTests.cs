/*
 * Checks how a skeleton is put together from the test character's parts: the parent of each bone,
 * the joint positions, the boxes and the hand points. It also covers the refusal of two parts for
 * one bone and the mapping of skin part names to bones. Expected positions are the part pivots in
 * texels times 1.8 / 32, added to the feet position.
 */
using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Animation;

public class SkeletonBuilderTests : EngineFixture
{
    [Fact]
    public void BonesHangFromTheirParentsAtTheirJointsWithTheirBoxes()
    {
        SceneObject root = null!;
        // Built without an animator, so nothing poses the bones before their positions are read.
        LoadScene(0, "Test", _ => root = TestCharacter.Build(new Vector3(3, 1, 2), animated: false));
        var skeleton = root.GetComponent<Skeleton>()!;

        // No part is the pelvis: it is made between the hips.
        var pelvis = skeleton[Bone.Pelvis]!;
        Assert.Same(root.Transform, pelvis.Parent);
        Assert.Null(pelvis.GetComponent<BoxModel>());
        // The hips lie at 2 and -2 texels across and 12 up, so their middle is at x = 3 and y = 1
        // + 12 * 0.05625 = 1.675.
        Assert.Equal(new Vector3(3, 1.675f, 2), pelvis.Position, new Vec3Comparer());
        foreach (var (bone, parent) in new[] { (Bone.Spine, Bone.Pelvis), (Bone.LeftLeg, Bone.Pelvis), (Bone.Head, Bone.Spine), (Bone.RightArm, Bone.Spine) })
            Assert.Same(skeleton[parent], skeleton[bone]!.Parent);

        var arm = skeleton[Bone.RightArm]!;
        Assert.Equal("rightArm", arm.GameObject.Name);
        Assert.Equal(new Vector3(3 + 6 * 1.8f / 32, 1 + 22 * 1.8f / 32, 2), arm.Position, new Vec3Comparer());
        var model = arm.GetComponent<BoxModel>()!;
        Assert.Equal("textures/skins/soldier.png", model.Texture);
        Assert.Single(model.Boxes);
        Assert.Equal(Bone.RightArm, skeleton.BoneOf(arm));

        // The hands sit at the ends of the arms: 10 texels below the shoulders.
        Assert.Same(arm, skeleton.RightHand!.Parent);
        // The arm's box is 12 texels long and centred 4 below the joint, so it ends at -4 - 6 =
        // -10.
        Assert.Equal(new Vector3(0, -10 * 1.8f / 32, 0), skeleton.RightHand.LocalPosition, new Vec3Comparer());
        Assert.Equal("leftHand", skeleton.LeftHand!.GameObject.Name);
        Assert.Null(skeleton.BoneOf(skeleton.LeftHand));
    }

    [Fact]
    public void TwoPartsForOneBoneAreRefused()
    {
        LoadScene(0, "Test", _ => { });
        // The parts already include a head, so the hat claims a taken bone. The message must name
        // both parts.
        var parts = TestCharacter.Parts().Append(new SkeletonPart(Bone.Head, "hat", Vector3.One, null));
        var e = Assert.Throws<ArgumentException>(() => SkeletonBuilder.Build(new SceneObject("C"), parts, null));
        Assert.Contains("'head' and 'hat'", e.Message);
    }

    [Theory]
    [InlineData("torso", Bone.Spine)]
    [InlineData("LeftArm", Bone.LeftArm)]
    [InlineData("rightleg", Bone.RightLeg)]
    [InlineData("head", Bone.Head)]
    public void SkinPartNamesMapToBones(string name, Bone bone) => Assert.Equal(bone, BoneNames.FromName(name));

    [Fact]
    public void AnUnknownPartNameIsNoBone() => Assert.Null(BoneNames.FromName("cape"));
}
