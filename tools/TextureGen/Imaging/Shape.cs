using System.Numerics;

namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>
/// A 2D shape as a signed distance in pixels (negative inside). Distances make anti-aliased
/// edges and outlines of any width trivial, which is all the icons and interface art need.
/// </summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    public float Distance(Vector2 p) => distance(p);

    public static Shape Circle(float cx, float cy, float r) =>
        new(p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    /// <summary>An axis-aligned rectangle with rounded corners of radius <paramref name="radius"/>.</summary>
    public static Shape Box(float x, float y, float w, float h, float radius = 0)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2 - radius, h / 2 - radius);
        return new(p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    /// <summary>A line segment thickened to a stroke of the given width, with round ends.</summary>
    public static Shape Segment(float x1, float y1, float x2, float y2, float width)
    {
        var a = new Vector2(x1, y1);
        var b = new Vector2(x2, y2);
        return new(p =>
        {
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            return Vector2.Distance(p, a + ab * t) - width / 2;
        });
    }

    /// <summary>A convex or concave polygon given as x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new(p => PolygonDistance(points, p));
    }

    /// <summary>A ring between two radii, limited to the angles (degrees, 0 = up, clockwise) from start to end.</summary>
    public static Shape Arc(float cx, float cy, float inner, float outer, float startDeg, float endDeg)
    {
        var ring = Ring(cx, cy, inner, outer);
        return new(p =>
        {
            var angle = MathF.Atan2(p.X - cx, cy - p.Y) * 180 / MathF.PI;
            var inside = angle >= startDeg && angle <= endDeg;
            var d = ring.Distance(p);
            return inside ? d : MathF.Max(d, AngularGap(angle, startDeg, endDeg) * Vector2.Distance(p, new(cx, cy)) * MathF.PI / 180);
        });
    }

    /// <summary>A star with its first point straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + MathF.Sin(angle) * r;
            xy[2 * i + 1] = cy - MathF.Cos(angle) * r;
        }
        return Polygon(xy);
    }

    public static Shape Ring(float cx, float cy, float inner, float outer) =>
        Circle(cx, cy, outer).Subtract(Circle(cx, cy, inner));

    /// <summary>Copies of a shape turned about a point at equal steps round a full circle: gear teeth, spokes.</summary>
    public Shape Repeat(float cx, float cy, int count)
    {
        var result = this;
        for (var i = 1; i < count; i++) result = result.Union(Rotate(cx, cy, 360f * i / count));
        return result;
    }

    public Shape Union(Shape other) => new(p => MathF.Min(Distance(p), other.Distance(p)));
    public Shape Subtract(Shape other) => new(p => MathF.Max(Distance(p), -other.Distance(p)));
    public Shape Intersect(Shape other) => new(p => MathF.Max(Distance(p), other.Distance(p)));

    /// <summary>The shape grown (positive) or shrunk (negative) by a number of pixels.</summary>
    public Shape Grow(float pixels) => new(p => Distance(p) - pixels);

    public Shape Translate(float dx, float dy) => new(p => Distance(p - new Vector2(dx, dy)));

    /// <summary>Turns the shape about a point by degrees (clockwise on screen).</summary>
    public Shape Rotate(float cx, float cy, float degrees)
    {
        var rad = -degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(rad);
        return new(p =>
        {
            var d = p - new Vector2(cx, cy);
            return Distance(new Vector2(cx + d.X * cos - d.Y * sin, cy + d.X * sin + d.Y * cos));
        });
    }

    /// <summary>How much of the pixel at (x, y) the shape covers, 0..1.</summary>
    public float Coverage(int x, int y) => Math.Clamp(0.5f - Distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);

    private static float AngularGap(float angle, float start, float end) =>
        MathF.Min(MathF.Abs(angle - start), MathF.Abs(angle - end));

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
