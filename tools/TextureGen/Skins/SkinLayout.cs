namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>
/// The character skin layout: a 64 x 64 image holding the six boxes' nets. The renderer reads the
/// same numbers from content/textures/skins/layout.json. Rows 32..63 are left free (transparent).
/// </summary>
public static class SkinLayout
{
    public const int ImageSize = 64;

    public static readonly SkinBox Head = new("head", 0, 0, 8, 8, 8, (0, 28, 0), (0, 24, 0));
    public static readonly SkinBox Torso = new("torso", 32, 0, 8, 12, 4, (0, 18, 0), (0, 12, 0));
    public static readonly SkinBox RightArm = new("rightArm", 0, 16, 4, 12, 4, (6, 18, 0), (6, 22, 0));
    public static readonly SkinBox LeftArm = new("leftArm", 16, 16, 4, 12, 4, (-6, 18, 0), (-6, 22, 0));
    public static readonly SkinBox RightLeg = new("rightLeg", 32, 16, 4, 12, 4, (2, 6, 0), (2, 12, 0));
    public static readonly SkinBox LeftLeg = new("leftLeg", 48, 16, 4, 12, 4, (-2, 6, 0), (-2, 12, 0));

    public static readonly IReadOnlyList<SkinBox> Boxes = [Head, Torso, RightArm, LeftArm, RightLeg, LeftLeg];
    public static readonly IReadOnlyList<SkinBox> Arms = [RightArm, LeftArm];
    public static readonly IReadOnlyList<SkinBox> Legs = [RightLeg, LeftLeg];
}
