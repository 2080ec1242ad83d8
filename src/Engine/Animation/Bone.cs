namespace Brickfire.Engine.Animation;

/// <summary>The bones of a box character. The pelvis carries the legs and the spine; the spine carries the head and the arms.</summary>
public enum Bone
{
    Pelvis,
    Spine,
    Head,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}
