namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>
/// One face of a body box in the skin image. <see cref="UAxis"/> and <see cref="VAxis"/> name the box
/// direction that a step right along the image row and a step down the image column go toward,
/// in the character's frame: +x the character's right, +y up, +z forward (the way it faces).
/// </summary>
public sealed record SkinFace(string Face, int X, int Y, int Width, int Height, string UAxis, string VAxis);
