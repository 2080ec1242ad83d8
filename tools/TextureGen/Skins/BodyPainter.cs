using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Skins.SkinCanvas;
using static Brickfire.Tools.TextureGen.Skins.SkinLayout;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>The common person every skin starts from: skin, hair, face, shirt, trousers, shoes.</summary>
public static class BodyPainter
{
    public static void Person(SkinCanvas c, Outfit o)
    {
        c.Fill(Head, o.Skin, 0.04f);
        Hair(c, o.Hair);
        Face(c, o.Eyes, o.Hair.Shade(0.9f), o.Skin.Shade(0.72f));
        c.Fill(Torso, o.Shirt);
        if (o.Belt is { } belt) c.Band(Torso, 10, 11, belt, 0.03f);
        c.Band(Torso, 11, 12, o.Pants);
        c.Each(Arms, arm =>
        {
            c.Fill(arm, o.Skin, 0.04f);
            c.Band(arm, 0, o.SleeveRows, o.Shirt);
            if (o.Gloves is { } gloves) c.Band(arm, 10, 12, gloves);
        });
        c.Each(Legs, leg =>
        {
            c.Fill(leg, o.Pants);
            c.Band(leg, 10, 12, o.Shoes, 0.04f);
        });
        // A darker neckline makes the head read as sitting on the torso.
        c.Rect(Torso, Front, 2, 0, 4, 1, o.Shirt.Shade(0.75f));
    }

    /// <summary>Hair over the crown: full top, two rows at the front, down the back and the rear half of each side.</summary>
    public static void Hair(SkinCanvas c, Rgba hair)
    {
        c.Band(Head, 0, 2, hair, 0.12f);
        c.Rect(Head, Back, 0, 0, 8, 6, hair.Shade(0.95f));
        c.Rect(Head, "right", 0, 0, 4, 4, hair.Shade(0.92f));
        c.Rect(Head, "left", 4, 0, 4, 4, hair.Shade(0.92f));
        c.Pixel(Head, Front, 1, 2, hair);
        c.Pixel(Head, Front, 6, 2, hair);
    }

    /// <summary>Eyes on row 4 (white outside, pupil inside), brows on row 3, mouth on row 6.</summary>
    public static void Face(SkinCanvas c, Rgba eyes, Rgba brows, Rgba mouth)
    {
        var white = Rgba.Hex("#F4F4F0");
        c.Pixel(Head, Front, 1, 4, white);
        c.Pixel(Head, Front, 2, 4, eyes);
        c.Pixel(Head, Front, 5, 4, eyes);
        c.Pixel(Head, Front, 6, 4, white);
        c.Rect(Head, Front, 1, 3, 2, 1, brows);
        c.Rect(Head, Front, 5, 3, 2, 1, brows);
        c.Rect(Head, Front, 3, 6, 2, 1, mouth);
    }

    /// <summary>A close helmet or cap: crown and top rows of the head in one colour, with a rim row.</summary>
    public static void Headgear(SkinCanvas c, Rgba colour, int rows)
    {
        c.Band(Head, 0, rows, colour, 0.06f);
        foreach (var side in Sides) c.Rect(Head, side, 0, rows - 1, 8, 1, colour.Shade(0.72f));
    }
}
