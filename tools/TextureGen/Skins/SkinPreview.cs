/*
 * Lays out one row per skin: the net on the left, then a front and a back figure that View
 * assembles from the box faces.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>A flat front and back view of a skin beside its net, for judging skins by eye.</summary>
public static class SkinPreview
{
    public static Canvas Sheet(IReadOnlyList<Canvas> skins)
    {
        // The net takes 64 pixels and each figure 16 within a 20-pixel slot; rows are 34 high, 32
        // plus a gap of 2.
        const int rowWidth = 64 + 20 + 20;
        var sheet = new Canvas(rowWidth, 34 * skins.Count);
        for (var i = 0; i < skins.Count; i++)
        {
            var net = new Canvas(64, 32);
            // Copies only the top 32 rows, where all the nets lie.
            net.Paint((x, y) => skins[i][x, y]);
            sheet.Blit(net, 0, 34 * i);
            sheet.Blit(View(skins[i], "front"), 66, 34 * i);
            sheet.Blit(View(skins[i], "back"), 86, 34 * i);
        }
        return sheet;
    }

    private static Canvas View(Canvas skin, string face)
    {
        var front = face == "front";
        var view = new Canvas(16, 32);
        void Place(SkinBox box, int x, int y)
        {
            var f = box.Face(face);
            for (var j = 0; j < f.Height; j++)
            for (var i = 0; i < f.Width; i++)
                view[x + i, y + j] = skin[f.X + i, f.Y + j];
        }
        Place(SkinLayout.Head, 4, 0);
        Place(SkinLayout.Torso, 4, 8);
        // Seen from the front, the character's right is on the viewer's left, so the limbs swap
        // sides for the back view.
        Place(front ? SkinLayout.RightArm : SkinLayout.LeftArm, 0, 8);
        Place(front ? SkinLayout.LeftArm : SkinLayout.RightArm, 12, 8);
        Place(front ? SkinLayout.RightLeg : SkinLayout.LeftLeg, 4, 20);
        Place(front ? SkinLayout.LeftLeg : SkinLayout.RightLeg, 8, 20);
        return view;
    }
}
