using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Skins;

/// <summary>
/// How a character is cut into boxes and where each face of each box sits on a skin image
/// (textures/skins/layout.json). Sizes are in metres; every part turns about its pivot.
/// </summary>
public sealed class SkinLayout
{
    public const string LayoutFile = "textures/skins/layout.json";

    /// <summary>A character stands this tall, whatever the texel size of its skin.</summary>
    public const float CharacterHeight = 1.8f;

    // The axes a face's image runs along on our boxes (see BoxFace); the file may mirror them.
    private static readonly Dictionary<string, (BoxFace Face, string U, string V)> Expected = new(StringComparer.Ordinal)
    {
        ["right"] = (BoxFace.Right, "+z", "-y"),
        ["left"] = (BoxFace.Left, "-z", "-y"),
        ["top"] = (BoxFace.Top, "-x", "+z"),
        ["bottom"] = (BoxFace.Bottom, "-x", "+z"),
        ["front"] = (BoxFace.Front, "-x", "-y"),
        ["back"] = (BoxFace.Back, "+x", "-y"),
    };

    private SkinLayout(IReadOnlyList<string> skins, IReadOnlyList<SkinPart> parts)
    {
        Skins = skins;
        Parts = parts;
    }

    public IReadOnlyList<string> Skins { get; }

    public IReadOnlyList<SkinPart> Parts { get; }

    /// <summary>Content path of a skin's image.</summary>
    public static string SkinTexture(string skin) => $"textures/skins/{skin}.png";

    public static SkinLayout Load() => Parse(ContentPaths.ReadText(LayoutFile));

    internal static SkinLayout Parse(string json)
    {
        var file = ContentJson.Deserialize(json, LayoutFile, SkinsJsonContext.Default.SkinLayoutFile);
        var parts = file.Boxes ?? throw new ContentException(LayoutFile, "boxes", "missing");
        var tallest = parts.Max(p => Vec(p.Centre, p.Name, "centre").Y + Vec(p.Size, p.Name, "size").Y * 0.5f);
        if (tallest <= 0) throw new ContentException(LayoutFile, "boxes", "the character has no height");
        var scale = CharacterHeight / tallest;
        return new SkinLayout(file.Skins ?? new(), parts.Select(p => ToPart(p, scale)).ToList());
    }

    private static SkinPart ToPart(SkinLayoutFile.Part p, float scale)
    {
        var centre = Vec(p.Centre, p.Name, "centre");
        var pivot = Vec(p.Pivot, p.Name, "pivot");
        var regions = new TextureRegion[6];
        var seen = 0;
        foreach (var (key, face) in p.Faces ?? new())
        {
            if (!Expected.TryGetValue(key, out var want))
                throw new ContentException(LayoutFile, $"boxes.{p.Name}.faces.{key}", "not a face name (right, left, top, bottom, front, back)");
            var region = new TextureRegion(face.X, face.Y, face.W, face.H);
            if (Mirrored(face.U, want.U, p.Name, key, "u")) region = region.FlippedX;
            if (Mirrored(face.V, want.V, p.Name, key, "v")) region = region.FlippedY;
            regions[(int)want.Face] = region;
            seen |= 1 << (int)want.Face;
        }
        if (seen != 0b111111) throw new ContentException(LayoutFile, $"boxes.{p.Name}.faces", "every box needs all six faces");
        var faces = new BoxFaces(regions[0], regions[1], regions[2], regions[3], regions[4], regions[5]);
        return new SkinPart(p.Name, pivot * scale, new Box((centre - pivot) * scale, Vec(p.Size, p.Name, "size") * scale, Color.White, faces));
    }

    // The file's axis is ours (false), ours reversed (true), or a turn we do not draw (an error).
    private static bool Mirrored(string given, string wanted, string part, string face, string axis)
    {
        if (given == wanted) return false;
        if (given.Length == 2 && wanted.Length == 2 && given[1] == wanted[1] && given[0] != wanted[0]) return true;
        throw new ContentException(LayoutFile, $"boxes.{part}.faces.{face}.{axis}", $"'{given}' must run along {wanted[1]} ('{wanted}' or its reverse)");
    }

    private static Vector3 Vec(float[]? v, string part, string field) =>
        v is { Length: 3 } ? new Vector3(v[0], v[1], v[2])
            : throw new ContentException(LayoutFile, $"boxes.{part}.{field}", "needs three numbers");
}
