/*
 * Composes eight shoulder guns from GunParts, each method giving literal pixel positions on a 64 x
 * 64 canvas. Order is the layering: stock, magazine, grip and bipod go first where a gun has them,
 * then barrel and handguard, then the receiver over their inner ends, and sights or a scope last.
 * Neighbouring pieces overlap by a few pixels to hide the joints, so moving one usually means
 * moving those beside it.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Shoulder guns from the light carbine to the anti-materiel rifle, muzzle to the right.</summary>
public static class RifleIcons
{
    public static void Carbine(Canvas c)
    {
        GunParts.FrameStock(c, 4, 18, 25, 14);
        GunParts.Magazine(c, 30, 32, 7, 15, 1, Dark);
        GunParts.Grip(c, 20, 32, 7, 12, Dark);
        GunParts.Barrel(c, 44, 28, 17, 4);
        // Two vents over 10 px put the 2 px slots at x 40.5 and 43.5.
        GunParts.Handguard(c, 38, 25, 10, 8, Gunmetal.Shade(0.85f), 2);
        GunParts.Receiver(c, 16, 23, 24, 10, Gunmetal);
        GunParts.Sight(c, 56, 26, 2.5f);
        GunParts.Sight(c, 22, 23, 6, 3);
    }

    public static void AssaultRifle(Canvas c)
    {
        GunParts.Stock(c, 2, 16, 24, 9, 4, Dark);
        // A sweep of 5 moves the magazine's foot from x 30–37 to 35–42, giving a stronger curve
        // than the carbine's 1.
        GunParts.Magazine(c, 30, 32, 7, 16, 5, Dark);
        GunParts.Grip(c, 19, 32, 7, 12, Dark);
        GunParts.Barrel(c, 46, 28.5f, 17, 3.5f);
        GunParts.Handguard(c, 38, 24, 13, 9, Olive, 3);
        GunParts.Receiver(c, 14, 22, 26, 11, Gunmetal);
        GunParts.Sight(c, 58, 26, 2.5f, 4);
        GunParts.Sight(c, 18, 22, 16, 3);
    }

    public static void BattleRifle(Canvas c)
    {
        GunParts.Stock(c, 1, 16, 24, 9, 5, Wood);
        GunParts.Magazine(c, 29, 32, 8, 13, 1, Dark);
        GunParts.Grip(c, 18, 32, 7, 12, Wood.Shade(0.85f));
        GunParts.Barrel(c, 47, 27.5f, 16, 4);
        GunParts.Handguard(c, 37, 23, 15, 9, Wood, 0);
        GunParts.Receiver(c, 14, 22, 25, 10, Gunmetal);
        GunParts.Sight(c, 58, 25.5f, 2.5f, 4);
        GunParts.Sight(c, 17, 22, 4, 4);
    }

    public static void HeavyRifle(Canvas c)
    {
        GunParts.Stock(c, 1, 15, 21, 11, 5, Olive);
        GunParts.Drum(c, 28, 43, 9);
        GunParts.Grip(c, 17, 32, 7, 13, Dark);
        GunParts.Bipod(c, 52, 30, 16);
        GunParts.Barrel(c, 40, 26, 23, 6);
        GunParts.Handguard(c, 38, 21, 18, 11, Gunmetal.Shade(0.85f), 4);
        GunParts.Receiver(c, 13, 19, 28, 14, Gunmetal, Olive.Shade(1.3f));
        // The ring is centred on the receiver's top edge, y 19, and the box ends there, so only
        // the upper half remains as an arch.
        ShapePainter.Solid(c, Shape.Ring(27, 19, 3, 5.5f).Intersect(Shape.Box(18, 10, 18, 9)), Dark, 1.5f);
        GunParts.Sight(c, 59, 23, 2.5f, 3);
    }

    public static void HuntingRifle(Canvas c)
    {
        GunParts.Stock(c, 2, 24, 27, 8, 7, Wood);
        GunParts.TriggerGuard(c, 30, 33, 4.5f);
        GunParts.Barrel(c, 36, 28, 27, 3.5f);
        GunParts.Handguard(c, 22, 27, 26, 6, Wood.Shade(1.05f));
        GunParts.Receiver(c, 20, 24, 16, 7, Gunmetal);
        // The bolt handle and its knob follow the receiver and handguard, which would otherwise
        // cover the handle's upper end.
        ShapePainter.Solid(c, Shape.Segment(24, 29, 22, 36, 2), Steel, 1.5f);
        ShapePainter.Fill(c, Shape.Circle(22, 36.5f, 2), Steel);
        GunParts.Scope(c, 19, 19, 20, 3.5f);
    }

    public static void MarksmanRifle(Canvas c)
    {
        GunParts.Stock(c, 2, 16, 26, 9, 4, Dark);
        GunParts.Magazine(c, 31, 34, 7, 11, 1, Dark);
        GunParts.Grip(c, 19, 34, 7, 11, Dark);
        GunParts.Barrel(c, 48, 30, 15, 4);
        GunParts.Handguard(c, 38, 27, 14, 8, Khaki, 2);
        GunParts.Receiver(c, 14, 25, 26, 10, Khaki.Shade(0.8f));
        // Scope mounts end at y + 2 * radius + 2, here 18 + 9 + 2 = 29, which must reach past the
        // receiver's top at 25 or the scope floats.
        GunParts.Scope(c, 17, 18, 24, 4.5f);
    }

    public static void SniperRifle(Canvas c)
    {
        GunParts.Stock(c, 1, 17, 27, 10, 5, Olive);
        GunParts.Magazine(c, 29, 36, 7, 8, 0, Dark);
        GunParts.Grip(c, 20, 36, 7, 11, Olive.Shade(0.85f));
        GunParts.Bipod(c, 41, 35, 13);
        GunParts.Barrel(c, 38, 31, 21, 4);
        // Shares the barrel's centre line, y 31, and starts 2 px before the barrel ends at x 59,
        // leaving no gap.
        GunParts.MuzzleBrake(c, 57, 31, 6, 6);
        GunParts.Handguard(c, 34, 28, 10, 8, Olive);
        GunParts.Receiver(c, 15, 27, 22, 9, Gunmetal);
        GunParts.Scope(c, 14, 18, 30, 5.5f, Dark.Shade(1.2f));
    }

    public static void AntiMaterielRifle(Canvas c)
    {
        GunParts.Stock(c, 0, 14, 27, 12, 4, Dark);
        GunParts.Magazine(c, 27, 39, 9, 12, 1, Dark);
        GunParts.Grip(c, 17, 38, 7, 12, Dark);
        GunParts.Bipod(c, 41, 36, 15);
        GunParts.Barrel(c, 38, 33, 18, 6);
        GunParts.MuzzleBrake(c, 53, 33, 10, 10);
        GunParts.Handguard(c, 33, 28, 10, 10, Gunmetal.Shade(0.8f), 2);
        GunParts.Receiver(c, 12, 26, 23, 13, Gunmetal, Gold);
        GunParts.Scope(c, 12, 17, 32, 6.5f, Dark.Shade(1.2f));
        // Has to follow the scope, since the strip lies on its tube, whose top edge is about y
        // 13.4.
        ShapePainter.Fill(c, Shape.Box(22, 14, 9, 1.5f), Gold);
    }
}
