using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// The visible part of a filled image as a polygon in the image's normalised square (0,0 bottom-left,
/// 1,1 top-right). A radial fill is a fan from the centre, first point the centre, sweeping
/// clockwise from twelve o'clock; the others are the rectangle left of or below the fill line.
/// </summary>
public static class ImageFill
{
    // Corners in clockwise order from twelve o'clock, with the sweep angle at which each is reached.
    private static readonly (float Angle, Vector2 Corner)[] Corners =
    {
        (MathF.PI * 0.25f, new Vector2(1, 1)),
        (MathF.PI * 0.75f, new Vector2(1, 0)),
        (MathF.PI * 1.25f, new Vector2(0, 0)),
        (MathF.PI * 1.75f, new Vector2(0, 1)),
    };

    public static List<Vector2> Polygon(ImageFillMethod method, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            ImageFillMethod.Horizontal => Box(new Vector2(amount, 1)),
            ImageFillMethod.Vertical => Box(new Vector2(1, amount)),
            ImageFillMethod.Radial360 => Radial(amount),
            _ => Box(Vector2.One),
        };
    }

    /// <summary>The sub-rectangle kept by a straight fill, as a fraction of the whole.</summary>
    public static UiRect Bounds(ImageFillMethod method, float amount) => method switch
    {
        ImageFillMethod.Horizontal => new UiRect(0, 0, Math.Clamp(amount, 0f, 1f), 1),
        ImageFillMethod.Vertical => new UiRect(0, 0, 1, Math.Clamp(amount, 0f, 1f)),
        _ => new UiRect(0, 0, 1, 1),
    };

    private static List<Vector2> Box(Vector2 max) => new() { Vector2.Zero, new(max.X, 0), max, new(0, max.Y) };

    private static List<Vector2> Radial(float amount)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var points = new List<Vector2> { centre };
        if (amount <= 0) return points;
        var sweep = amount * MathF.Tau;
        points.Add(new Vector2(0.5f, 1));
        foreach (var (angle, corner) in Corners)
            if (angle < sweep) points.Add(corner);
        points.Add(OnSquare(sweep));
        return points;
    }

    /// <summary>Where the ray from the centre at a clockwise angle from straight up meets the unit square.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }
}
