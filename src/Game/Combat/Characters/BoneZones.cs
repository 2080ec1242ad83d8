using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

/// <summary>The hit zone each bone of the skin layout is, and where its hand holds the weapon: the same for a fighter and a preview.</summary>
public static class BoneZones
{
    /// <summary>Where the hand is in the arm bone's frame; the arm hangs along its -y.</summary>
    public static readonly Vector3 HandPoint = new(0f, -0.56f, 0f);

    public static BodyPartType ZoneOf(Bone bone) => bone switch
    {
        Bone.Head => BodyPartType.Head,
        Bone.LeftArm or Bone.RightArm => BodyPartType.Hand,
        Bone.LeftLeg or Bone.RightLeg => BodyPartType.Leg,
        _ => BodyPartType.Torso,
    };
}
