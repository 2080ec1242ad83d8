namespace Brickfire.Game.Combat.Skins;

/// <summary>
/// textures/skins/layout.json as stored: the boxes of a character in texels (feet at y = 0) and where
/// each face sits on a skin, with the box axes its image right (u) and down (v) run along.
/// </summary>
internal sealed record SkinLayoutFile(int ImageSize, List<string> Skins, List<SkinLayoutFile.Part> Boxes)
{
    internal sealed record Part(string Name, float[] Size, float[] Centre, float[] Pivot, Dictionary<string, Face> Faces);

    internal sealed record Face(float X, float Y, float W, float H, string U, string V);
}
