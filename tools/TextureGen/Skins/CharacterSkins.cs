/*
 * Paints three characters whose looks go beyond a plain outfit. Ninja and Zombie start from
 * BodyPainter.Person and paint over parts of it, while Robot fills the bare boxes itself. Each
 * call overwrites the pixels beneath it, so the order runs from base colours to small details.
 * Face rows count down from the top, and columns run left to right as the face is seen.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Skins.SkinCanvas;
using static Brickfire.Tools.TextureGen.Skins.SkinLayout;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>The fancier characters: ninja, robot, zombie.</summary>
public static class CharacterSkins
{
    public static void Ninja(SkinCanvas c)
    {
        var cloth = Rgba.Hex("#1E2030");
        BodyPainter.Person(c, new Outfit(Rgba.Hex("#D9A67E"), cloth, Rgba.Hex("#3A2A1A"), cloth, cloth, cloth.Shade(0.8f), 12)
            { Belt = Rgba.Hex("#B02828"), Gloves = cloth.Shade(0.85f) });
        // The hood covers all but a band across the eyes.
        c.Fill(Head, cloth, 0.05f);
        // The hood fill has wiped out the face Person painted, so skin goes back on rows 3 and 4
        // and Face is drawn a second time.
        c.Rect(Head, Front, 0, 3, 8, 2, Rgba.Hex("#D9A67E"));
        BodyPainter.Face(c, Rgba.Hex("#2A1A10"), Rgba.Hex("#5A3A28"), cloth);
        // Covers row 6, including the mouth Face has just drawn there.
        c.Rect(Head, Front, 0, 6, 8, 1, cloth.Shade(0.8f));
        // The hood's red tails hang down the back of the head.
        c.Rect(Head, Back, 3, 2, 2, 6, Rgba.Hex("#B02828"));
        // A diagonal sash from column 0, row 1 to column 7, row 8, ending above the belt on row
        // 10.
        for (var i = 0; i < 8; i++) c.Pixel(Torso, Front, i, i + 1, cloth.Shade(1.25f));
        c.Each(Legs, leg => c.Band(leg, 8, 9, cloth.Shade(0.7f), 0.02f));
    }

    public static void Robot(SkinCanvas c)
    {
        var steel = Rgba.Hex("#9AA4B0");
        var dark = Rgba.Hex("#4A525E");
        var glow = Rgba.Hex("#46E6FF");
        // Fills every face of all six boxes first, since no Person call lays a base here.
        foreach (var box in Boxes) c.Fill(box, steel, 0.03f);
        // Panel seams and joints.
        c.Band(Head, 7, 8, dark, 0.02f);
        // A band that reaches row 12 colours the underside too, unlike the single-row seams.
        c.Band(Torso, 10, 12, dark, 0.02f);
        c.Each(Arms, arm => { c.Band(arm, 3, 4, dark, 0.02f); c.Band(arm, 10, 12, dark, 0.02f); });
        c.Each(Legs, leg => { c.Band(leg, 5, 6, dark, 0.02f); c.Band(leg, 10, 12, dark.Shade(0.8f), 0.02f); });
        // Visor with glowing eyes, grille mouth.
        c.Rect(Head, Front, 0, 2, 8, 4, Rgba.Hex("#20262E"));
        // The eyes sit one pixel inside the visor's top and bottom rows, so the visor must be
        // painted first.
        c.Rect(Head, Front, 1, 3, 2, 2, glow);
        c.Rect(Head, Front, 5, 3, 2, 2, glow);
        for (var x = 2; x < 6; x += 2) c.Pixel(Head, Front, x, 6, dark);
        c.Rect(Head, Top, 3, 3, 2, 2, Rgba.Hex("#E84A3A"));
        // Chest panel with status lights.
        c.Rect(Torso, Front, 1, 2, 6, 5, dark);
        c.Pixel(Torso, Front, 2, 3, Rgba.Hex("#6AFF5A"));
        c.Pixel(Torso, Front, 4, 3, glow);
        c.Pixel(Torso, Front, 5, 5, Rgba.Hex("#FFB03A"));
        c.Rect(Torso, Back, 2, 2, 4, 6, dark.Shade(1.2f));
    }

    public static void Zombie(SkinCanvas c)
    {
        var flesh = Rgba.Hex("#6FA05A");
        var shirt = Rgba.Hex("#4A6A9A");
        var pants = Rgba.Hex("#5A4A3A");
        BodyPainter.Person(c, new Outfit(flesh, Rgba.Hex("#2E3A22"), Rgba.Hex("#C01818"), shirt, pants, Rgba.Hex("#3A3A3A"), 5));
        // Dark eye sockets, an open mouth and rags: holes in the shirt show the skin.
        c.Pixel(Head, Front, 1, 4, Rgba.Hex("#1A1A12"));
        c.Pixel(Head, Front, 6, 4, Rgba.Hex("#1A1A12"));
        c.Rect(Head, Front, 2, 6, 4, 1, Rgba.Hex("#2A1010"));
        c.Pixel(Head, Front, 3, 6, Rgba.Hex("#D8D0B0"));
        c.Pixel(Head, Front, 5, 5, flesh.Shade(0.7f));
        // Null keeps the existing pixel, so only hashes under 0.09 become holes. Adding the box's
        // U and V gives each box its own pattern.
        foreach (var box in new[] { Torso, RightLeg, LeftLeg })
            foreach (var side in Sides)
                c.PaintFace(box, side, (x, y) => c.Noise.Hash(x + box.U, y + box.V, side.Length) < 0.09f ? flesh.Shade(0.9f) : null);
        // The sleeves end after row 4, so this darker strip on row 5 hangs below them as a torn
        // hem.
        c.Each(Arms, arm => c.Rect(arm, Front, 0, 5, 4, 1, shirt.Shade(0.7f)));
        c.Rect(Torso, Front, 1, 7, 3, 2, Rgba.Hex("#5A1A1A"));
    }
}
