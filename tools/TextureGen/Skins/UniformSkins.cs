/*
 * Dresses BodyPainter.Person in different uniforms. Each method describes an Outfit, lets Person
 * paint the whole body, then adds headgear, trim and badges on top; later calls win, so details
 * must follow the base. RedTeam and BlueTeam differ only in the colours they hand to TeamKit, and
 * Camouflage serves Soldier alone. Person puts the belt on torso row 10, trousers on row 11, and
 * gloves and shoes on rows 10 and 11 of the limbs, which is why many details stop at row 9.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Skins.SkinCanvas;
using static Brickfire.Tools.TextureGen.Skins.SkinLayout;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>People in uniform: soldier, the two team kits, desert, arctic, agent, builder.</summary>
public static class UniformSkins
{
    private static readonly Rgba LightSkin = Rgba.Hex("#E0B08A");
    private static readonly Rgba TanSkin = Rgba.Hex("#B9835A");
    private static readonly Rgba DarkSkin = Rgba.Hex("#7A4E32");
    private static readonly Rgba Brown = Rgba.Hex("#4A3222");
    private static readonly Rgba Black = Rgba.Hex("#23232A");

    public static void Soldier(SkinCanvas c)
    {
        var olive = Rgba.Hex("#5B6B3A");
        BodyPainter.Person(c, new Outfit(TanSkin, Brown, Rgba.Hex("#3A5A2A"), olive, olive.Shade(0.9f), Rgba.Hex("#3A2E22"), 6)
            { Belt = Rgba.Hex("#3B3224"), Gloves = Rgba.Hex("#2E2E26") });
        // Must come before the straps and pouch, which the blotches would otherwise break up.
        Camouflage(c, olive);
        BodyPainter.Headgear(c, olive.Shade(0.85f), 3);
        // Webbing straps crossing the chest.
        for (var i = 0; i < 8; i++)
        {
            // The front's column 0 and the back's column 7 are both on the character's right, so
            // the two diagonals start at the same shoulder.
            c.Pixel(Torso, Front, i, 1 + i, Rgba.Hex("#3B3224"));
            c.Pixel(Torso, Back, 7 - i, 1 + i, Rgba.Hex("#3B3224"));
        }
        c.Rect(Torso, Front, 5, 6, 2, 2, Rgba.Hex("#4A5530"));
    }

    public static void RedTeam(SkinCanvas c) => TeamKit(c, Rgba.Hex("#C8322D"), LightSkin, Rgba.Hex("#8A4A22"));

    public static void BlueTeam(SkinCanvas c) => TeamKit(c, Rgba.Hex("#2F62C8"), DarkSkin, Black);

    /// <summary>A sports-style team kit: shirt in the team colour with white trim, a headband, dark trousers.</summary>
    private static void TeamKit(SkinCanvas c, Rgba team, Rgba skin, Rgba hair)
    {
        var white = Rgba.Hex("#EDEDED");
        BodyPainter.Person(c, new Outfit(skin, hair, Rgba.Hex("#3A2A1A"), team, Rgba.Hex("#34363D"), white, 5) { Belt = Black });
        // Row 2 is just above the brows on row 3, so the band covers hair but not the face.
        c.Band(Head, 2, 3, team.Shade(1.1f), 0.03f);
        // The side faces are only 4 wide; PaintFace visits only pixels on the face, so a width of
        // 8 suits all four.
        foreach (var side in Sides) c.Rect(Torso, side, 0, 4, 8, 1, white);
        // Row 4 is the last of the five sleeve rows, so this trims the hem.
        c.Each(Arms, arm => c.Band(arm, 4, 5, white, 0.02f));
        // Column 1 here and column 2 on the left face are both second from the back, because the
        // two faces run in opposite directions along z.
        c.Each(Legs, leg => c.Rect(leg, "right", 1, 0, 1, 10, team));
        c.Each(Legs, leg => c.Rect(leg, "left", 2, 0, 1, 10, team));
        // A number on the back, a badge on the chest.
        c.Rect(Torso, Back, 3, 6, 2, 4, white);
        c.Rect(Torso, Front, 5, 2, 2, 1, white);
    }

    public static void Desert(SkinCanvas c)
    {
        var sand = Rgba.Hex("#C9A66B");
        var khaki = Rgba.Hex("#A88B5A");
        BodyPainter.Person(c, new Outfit(TanSkin, Brown, Rgba.Hex("#2A6A8A"), sand, khaki, Rgba.Hex("#6E5236"), 12)
            { Belt = Rgba.Hex("#5A4028") });
        // Head wrap over the crown and a scarf over the mouth leave only the eyes.
        c.Band(Head, 0, 3, sand.Shade(1.08f), 0.1f);
        c.Rect(Head, Back, 0, 0, 8, 8, sand.Shade(1.02f));
        // Painted after the back of the wrap, so the scarf covers its rows 5 to 7. Rows 3 and 4 of
        // the front stay bare for brows and eyes.
        c.Band(Head, 5, 8, khaki.Shade(1.05f), 0.08f);
        c.Rect(Head, Front, 0, 5, 8, 1, khaki.Shade(0.85f));
        c.Rect(Torso, Front, 1, 3, 2, 2, khaki);
        c.Rect(Torso, Front, 5, 3, 2, 2, khaki);
    }

    public static void Arctic(SkinCanvas c)
    {
        var parka = Rgba.Hex("#E4ECF2");
        var grey = Rgba.Hex("#8A96A3");
        BodyPainter.Person(c, new Outfit(LightSkin, Rgba.Hex("#C9A46A"), Rgba.Hex("#3A6AA8"), parka, grey, Rgba.Hex("#4A4F58"), 12)
            { Gloves = Rgba.Hex("#3A4F6A") });
        // Beanie with a turned-up cuff; goggles strapped over it.
        BodyPainter.Headgear(c, Rgba.Hex("#3A6AA8"), 3);
        // Repaints the rim row Headgear left on row 2 as the cuff; the goggles then go over that
        // same row.
        c.Band(Head, 2, 3, Rgba.Hex("#2F5A90"), 0.02f);
        c.Rect(Head, Front, 1, 2, 6, 1, Rgba.Hex("#9FD8F0"));
        c.Rect(Torso, Front, 0, 0, 8, 2, Rgba.Hex("#F6F1E6"));
        c.Rect(Torso, Front, 3, 2, 2, 9, grey.Shade(1.2f));
        c.Each(Arms, arm => c.Band(arm, 3, 4, grey, 0.02f));
    }

    public static void Agent(SkinCanvas c)
    {
        var suit = Rgba.Hex("#2A2B33");
        // Gloves in the skin colour give bare hands: Person paints them after the sleeves, so they
        // also cover sleeve row 10.
        BodyPainter.Person(c, new Outfit(LightSkin, Black, Black, suit, suit.Shade(0.9f), Black, 11) { Gloves = LightSkin });
        // White shirt and tie in the jacket's opening; dark glasses over the eyes.
        c.Rect(Torso, Front, 3, 0, 2, 10, Rgba.Hex("#EEEEEE"));
        // The knot is row 1 and the tie rows 2 to 6, leaving shirt visible above and below.
        c.Rect(Torso, Front, 3, 1, 2, 1, Rgba.Hex("#A01E26"));
        c.Rect(Torso, Front, 3, 2, 2, 5, Rgba.Hex("#8A1A20"));
        c.Rect(Head, Front, 1, 4, 6, 1, Rgba.Hex("#101014"));
        c.Pixel(Head, Front, 2, 4, Rgba.Hex("#4A5060"));
        c.Pixel(Head, Front, 6, 4, Rgba.Hex("#4A5060"));
    }

    public static void Builder(SkinCanvas c)
    {
        var vest = Rgba.Hex("#F07A1E");
        var jeans = Rgba.Hex("#3A5A8C");
        BodyPainter.Person(c, new Outfit(DarkSkin, Black, Rgba.Hex("#2A1A10"), Rgba.Hex("#8A8A8A"), jeans, Rgba.Hex("#6A4A22"), 4)
            { Belt = Rgba.Hex("#5A3A1A"), Gloves = Rgba.Hex("#C9A050") });
        // Stops before row 10 to keep the belt.
        c.Band(Torso, 0, 10, vest, 0.04f);
        foreach (var side in Sides) c.Rect(Torso, side, 0, 6, 8, 1, Rgba.Hex("#E8E04A"));
        // Uses the shirt's grey and comes after the reflective strip, so the vest looks open and
        // the strip breaks at the front.
        c.Rect(Torso, Front, 3, 0, 2, 10, Rgba.Hex("#8A8A8A"));
        BodyPainter.Headgear(c, Rgba.Hex("#F2C81E"), 3);
        // Recolours the rim on the front only, as the helmet's peak.
        c.Rect(Head, Front, 0, 2, 8, 1, Rgba.Hex("#C9A018"));
    }

    /// <summary>Blotches of darker and lighter olive over shirt and trousers.</summary>
    private static void Camouflage(SkinCanvas c, Rgba olive)
    {
        var blotches = new[] { olive.Shade(0.7f), olive.Shade(1.2f), Rgba.Hex("#6E5A3A") };
        foreach (var box in new[] { Torso, RightArm, LeftArm, RightLeg, LeftLeg })
            for (var side = 0; side < Sides.Length; side++)
            {
                // Only the sleeves on the arms; down to the belt and the boots elsewhere.
                var limit = SkinLayout.Arms.Contains(box) ? 6 : 10;
                // Shifts the noise rows by 17 for each side, so the four faces sample different
                // places.
                var salt = side * 17;
                c.PaintFace(box, Sides[side], (x, y) =>
                {
                    // The arm limit of 6 matches the sleeve rows in Soldier's outfit; change both
                    // together, or blotches land on bare skin or miss the sleeve.
                    if (y >= limit) return null;
                    var v = c.Noise.Value(x + box.U * 3, y + box.V * 3 + salt, 2.5f, 0, 9);
                    // The 0.72 test must precede the 0.62 one: 0.8 gives the lighter olive, 0.65
                    // the brown, and 0.5 gives null, leaving the cloth as it was.
                    return v < 0.3f ? blotches[0] : v > 0.72f ? blotches[1] : v > 0.62f ? blotches[2] : null;
                });
            }
    }
}
