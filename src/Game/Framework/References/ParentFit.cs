using System.Numerics;

namespace Brickfire.Game.Framework.References;

/// <summary>Sizes of a picture of a given aspect (width / height) fitted into its parent's rectangle.</summary>
public static class ParentFit
{
    /// <summary>Share of the parent left free around the picture.</summary>
    public const float Margin = 0f;

    /// <summary>The largest size of the aspect within the parent's height (and width, when the bounds allow).</summary>
    public static Vector2 HeightFit(float aspect, Vector2 parent, float rotationZ) =>
        Fit(aspect, new Vector2(float.PositiveInfinity, parent.Y), rotationZ);

    public static Vector2 WidthFit(float aspect, Vector2 parent, float rotationZ) =>
        Fit(aspect, new Vector2(parent.X, float.PositiveInfinity), rotationZ);

    /// <summary>The size that covers the parent, overflowing it in one direction.</summary>
    public static Vector2 Cover(float aspect, Vector2 parent, float rotationZ)
    {
        var byHeight = HeightFit(aspect, parent, rotationZ);
        var byWidth = WidthFit(aspect, parent, rotationZ);
        return byHeight.X > byWidth.X ? byHeight : byWidth;
    }

    private static Vector2 Fit(float aspect, Vector2 bounds, float rotationZ)
    {
        if (IsQuarterTurned(rotationZ)) bounds = new Vector2(bounds.Y, bounds.X);
        var f = 1f - Margin;
        var h = f * bounds.Y;
        var w = aspect * h;
        if (w > f * bounds.X)
        {
            w = f * bounds.X;
            h = w / aspect;
        }
        return new Vector2(w, h);
    }

    private static bool IsQuarterTurned(float rotationZ)
    {
        var degrees = (int)MathF.Round(rotationZ) % 180;
        return Math.Abs(degrees) == 90;
    }
}
