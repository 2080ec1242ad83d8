/*
 * Runs a ragdoll on a test character and checks how it falls, holds together and hands the bones
 * back. The constructor resets the physics, then loads a scene with a floor and a character whose
 * feet start above it. Tests switch the ragdoll's Enabled on, which takes the bones from the
 * animator and gives them to one body each, then advance 0.02 s frames and read the bone
 * positions. Switching it off reverses the handover. WidestJointGap is the shared measure of
 * whether the limbs are still joined.
 */
using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Tests.Animation;
using Brickfire.Engine.Tests.Core;
using Phys = Brickfire.Engine.Physics.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class RagdollTests : EngineFixture
{
    private readonly SceneObject _character;
    private readonly Skeleton _skeleton;
    private readonly Ragdoll _ragdoll;
    private readonly Animator _animator;

    public RagdollTests()
    {
        // The physics is reached through static members shared by the tests, so it is reset before
        // the scene adds its colliders; the order matters, as a later reset would come after the
        // floor is registered.
        Phys.Reset();
        SceneObject character = null!;
        LoadScene(0, "Test", _ =>
        {
            new SceneObject("Map").AddComponent<VoxelMapCollider>().Grid = TestMaps.Floor();
            character = TestCharacter.Build(new Vector3(10, 1.5f, 10));
            character.AddComponent<Ragdoll>();
        });
        _character = character;
        _skeleton = character.GetComponent<Skeleton>()!;
        _ragdoll = character.GetComponent<Ragdoll>()!;
        _animator = character.GetComponent<Animator>()!;
        // Lets the animator and the physics run before a test begins, so the ragdoll starts from a
        // posed character and not from a freshly built one.
        Frames(2, 0.02f);
    }

    /// <summary>How far each limb's joint has come apart from the place on its parent it hangs from.</summary>
    private float WidestJointGap() => _skeleton.Bones
        .Where(b => Skeleton.ParentOf(b) is not null)
        .Max(b => Vector3.Distance(_skeleton[b]!.Position,
            _skeleton[Skeleton.ParentOf(b)!.Value]!.TransformPoint(_skeleton.RestPosition(b))));

    [Fact]
    public void ItStartsOffAndTheAnimatorHasTheBones()
    {
        Assert.False(_ragdoll.Enabled);
        Assert.True(_animator.Enabled);
        Assert.Empty(_ragdoll.Bodies);
        Assert.Empty(_character.GetComponentsInChildren<Rigidbody>());
    }

    [Fact]
    public void SwitchedOnItFallsAndComesToRestOnTheFloorInOnePiece()
    {
        _ragdoll.Enabled = true;
        Assert.False(_animator.Enabled);
        Assert.Equal(Skeleton.BoneCount, _ragdoll.Bodies.Count);
        // The pelvis comes first in Bodies.
        Assert.Same(_skeleton[Bone.Pelvis]!.GameObject, _ragdoll.Bodies[0].GameObject);
        // The gap is sampled after each frame and the largest is kept, so a joint that tears open
        // during the fall fails the test even if it has closed again by the time the body lies
        // still.
        var worst = 0f;
        for (var i = 0; i < 200; i++)
        {
            Frames(1, 0.02f);
            worst = MathF.Max(worst, WidestJointGap());
        }
        Assert.InRange(worst, 0f, 0.1f);
        var pelvis = _skeleton[Bone.Pelvis]!.Position;
        Assert.InRange(pelvis.Y, 1.02f, 1.5f); // lying on the floor (top at y = 1), not standing
        foreach (var bone in _skeleton.Bones) Assert.True(_skeleton[bone]!.Position.Y > 0.95f, $"{bone} sank into the floor");
        Assert.All(_ragdoll.Bodies, b => Assert.True(b.Velocity.Length() < 0.3f, $"{b.Name} still moves at {b.Velocity}"));
    }

    [Fact]
    public void WithNoPushItFoldsAndFallsOverWithinASecond()
    {
        _ragdoll.Enabled = true;
        Frames(50, 0.02f);
        // The character starts with its root at y = 1.5, so a head below 1.9 is at most 0.9 above
        // the floor and the body can no longer be upright.
        Assert.True(_skeleton[Bone.Head]!.Position.Y < 1.9f, $"head still at {_skeleton[Bone.Head]!.Position}");
        Assert.True(_skeleton[Bone.Head]!.Position.Z < 10f); // backwards: the character faces +z
    }

    [Fact]
    public void TheKillingBlowThrowsTheBodyOverTheWayItPushes()
    {
        _ragdoll.Enabled = true;
        _ragdoll.AddForce(new Vector3(0, 2, 6));
        Frames(10, 0.02f);
        // The pelvis began at z = 10 and ten frames are 0.2 s, so the push has to carry it at more
        // than 2.5 m/s on average.
        Assert.True(_skeleton[Bone.Pelvis]!.Position.Z > 10.5f);
        Assert.True(_skeleton[Bone.Head]!.Position.Z > _skeleton[Bone.LeftLeg]!.Position.Z + 0.15f); // the top goes first
        Assert.InRange(WidestJointGap(), 0f, 0.1f);
        Frames(40, 0.02f);
        Assert.True(_skeleton[Bone.Head]!.Position.Y < 1.9f);
        // One NaN in a velocity would spread to every position computed from it, so a frame is run
        // afterwards to let any damage show in the pelvis.
        _ragdoll.AddForce(new Vector3(float.NaN, 0, 0)); // ignored
        Frames(1, 0.02f);
        Assert.True(float.IsFinite(_skeleton[Bone.Pelvis]!.Position.X));
    }

    [Fact]
    public void SwitchedOffItLeavesTheWorldAndTheAnimatorStandsTheBodyUpAgain()
    {
        _ragdoll.Enabled = true;
        Frames(60, 0.02f);
        _ragdoll.Enabled = false;
        Assert.True(_animator.Enabled);
        Assert.Empty(_ragdoll.Bodies);
        // The Rigidbody components stay on the bones, merely disabled, while the ragdoll's own
        // list is emptied.
        Assert.All(_character.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.Enabled));
        Frames(1, 0.02f);
        foreach (var bone in _skeleton.Bones)
            Assert.Equal(_skeleton.RestPosition(bone) + _animator.Pose.Offset(bone), _skeleton[bone]!.LocalPosition, new Vec3Comparer());
        // The pelvis rests 0.675 above the root, and the root is still at its starting place, so
        // the fall moved the bones and not the character object.
        Assert.Equal(new Vector3(10, 1.5f + 0.675f, 10), _skeleton[Bone.Pelvis]!.Position, new Vec3Comparer());

        // And again: a second death builds the same body.
        _ragdoll.Enabled = true;
        // Bodies from the first death are still on the bones, so this count would show it if a
        // second switch-on added to them or listed them twice.
        Assert.Equal(Skeleton.BoneCount, _ragdoll.Bodies.Count);
        Frames(200, 0.02f);
        Assert.InRange(WidestJointGap(), 0f, 0.1f);
        Assert.InRange(_skeleton[Bone.Pelvis]!.Position.Y, 1.02f, 1.5f);
    }

    [Fact]
    public void HitZonesOnTheBonesRideTheLimbsWhileItIsOnAndFollowTheBonesAgainAfterwards()
    {
        // ToList matters here: the query is lazy, so without it no zone would exist when the
        // ragdoll is switched on, and each later loop would create a new set.
        var zones = _skeleton.Bones.Where(b => b != Bone.Pelvis).Select(b =>
        {
            var zone = new SceneObject(b + " zone");
            zone.Transform.SetParent(_skeleton[b], false);
            return (Bone: b, Collider: zone.AddComponent<BoxCollider>());
        }).ToList();
        _ragdoll.Enabled = true;
        // No frame has run yet, so the zones must join their limb's body during the switch itself.
        // Were they left out, shots would test against zones that no longer follow the limbs.
        foreach (var (bone, collider) in zones) Assert.Same(_ragdoll.BodyOf(bone), collider.AttachedRigidbody);
        Frames(50, 0.02f);

        _ragdoll.Enabled = false;
        Frames(2, 0.02f); // the animator stands the body up late in a frame, the next step moves the zones
        foreach (var (bone, collider) in zones)
        {
            Assert.Null(collider.AttachedRigidbody);
            // Handle is the collider in the physics world, so this compares where queries would
            // meet the zone with where the bone is shown.
            Assert.Equal(_skeleton[bone]!.Position, collider.Handle!.Position, new Vec3Comparer());
        }
    }

    [Fact]
    public void ItsOwnCharactersCapsuleLeavesItAlone()
    {
        // The capsule surrounds the standing body, from the root up to 1.8 above it. If it
        // collided with the limbs inside, it would push them out or hold them up, and the pelvis
        // height or the joint gaps would go out of range.
        var controller = _character.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0, 0.9f, 0);
        _ragdoll.Enabled = true;
        Frames(200, 0.02f);
        Assert.InRange(_skeleton[Bone.Pelvis]!.Position.Y, 1.02f, 1.5f);
        Assert.InRange(WidestJointGap(), 0f, 0.1f);
    }

    [Fact]
    public void WithoutAnAnimatorSwitchingOffPutsTheBonesBackAtRest()
    {
        EngineObject.Destroy(_animator);
        Frames(1, 0.02f);
        _ragdoll.Enabled = true;
        Frames(50, 0.02f);
        // With the animator gone nothing else poses the bones, so the ragdoll has to restore them
        // itself. No frame runs before the checks, which means it must happen within this
        // assignment.
        _ragdoll.Enabled = false;
        foreach (var bone in _skeleton.Bones)
        {
            Assert.Equal(_skeleton.RestPosition(bone), _skeleton[bone]!.LocalPosition);
            Assert.Equal(Quaternion.Identity, _skeleton[bone]!.LocalRotation);
        }
    }
}
