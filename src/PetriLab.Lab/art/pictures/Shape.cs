using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A signed-distance shape: negative inside, positive outside, in the painter's own units.
/// The bounds let the canvas visit only the pixels a shape can touch, which keeps start-up quick.
/// A distance may understate but must never exceed twice the true distance: the canvas skips empty runs on that promise.
/// </summary>
internal sealed class Shape
{
    private readonly Func<float, float, float> distance;

    public float Left { get; }
    public float Top { get; }
    public float Right { get; }
    public float Bottom { get; }

    public Shape(float left, float top, float right, float bottom, Func<float, float, float> distance)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
        this.distance = distance;
    }

    [MethodImpl(AggressiveOptimization)]
    public float Distance(float x, float y) => distance(x, y);

    /// <summary>Outward unit normal, from central differences; used for bevel lighting.</summary>
    [MethodImpl(AggressiveOptimization)]
    public (float X, float Y) Normal(float x, float y)
    {
        const float e = 0.5f;
        float nx = distance(x + e, y) - distance(x - e, y);
        float ny = distance(x, y + e) - distance(x, y - e);
        float len = Length(nx, ny);
        return len > 1e-6f ? (nx / len, ny / len) : (0f, 0f);
    }

    public static Shape Circle(float cx, float cy, float r) =>
        new(cx - r, cy - r, cx + r, cy + r, [MethodImpl(AggressiveOptimization)] (x, y) => Length(x - cx, y - cy) - r);

    /// <summary>First-order ellipse distance: exact on the rim, which is all antialiasing needs.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new(cx - rx, cy - ry, cx + rx, cy + ry, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = Length(px, py);
            float k1 = Length(px / rx, py / ry);
            return k1 > 1e-6f ? k0 * (k0 - 1f) / k1 : -MathF.Min(rx, ry);
        });

    public static Shape RoundBox(float cx, float cy, float halfWidth, float halfHeight, float radius) =>
        new(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - halfWidth + radius;
            float qy = MathF.Abs(y - cy) - halfHeight + radius;
            return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        });

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r)
    {
        float ex = bx - ax, ey = by - ay;
        float invLen2 = ex * ex + ey * ey > 1e-9f ? 1f / (ex * ex + ey * ey) : 0f;
        return new(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float px = x - ax, py = y - ay;
            float h = Clamp01((px * ex + py * ey) * invLen2);
            return Length(px - ex * h, py - ey * h) - r;
        });
    }

    /// <summary>A chain of round-ended strokes through the given points, as one shape.</summary>
    public static Shape Polyline(float r, params (float X, float Y)[] points)
    {
        var parts = new Shape[points.Length - 1];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Capsule(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, r);
        return Union(parts);
    }

    /// <summary>A stroke along part of a circle; angles in radians, screen y pointing down.</summary>
    public static Shape Arc(float cx, float cy, float radius, float from, float to, float r, int steps = 10)
    {
        var points = new (float X, float Y)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = Lerp(from, to, i / (float)steps);
            points[i] = (cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        return Polyline(r, points);
    }

    /// <summary>Any simple polygon, convex or not.</summary>
    public static Shape Polygon(params (float X, float Y)[] v)
    {
        float l = float.MaxValue, t = float.MaxValue, rr = float.MinValue, b = float.MinValue;
        foreach (var p in v)
        {
            l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y);
            rr = MathF.Max(rr, p.X); b = MathF.Max(b, p.Y);
        }
        return new(l, t, rr, b, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float d = (x - v[0].X) * (x - v[0].X) + (y - v[0].Y) * (y - v[0].Y);
            float sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
                float wx = x - v[i].X, wy = y - v[i].Y;
                float h = Clamp01((wx * ex + wy * ey) / (ex * ex + ey * ey));
                float bx = wx - ex * h, by = wy - ey * h;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        });
    }

    /// <summary>Everything above a wavy edge; meant to be intersected with a bounded shape.</summary>
    public static Shape Above(Func<float, float> edgeY) =>
        new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, [MethodImpl(AggressiveOptimization)] (x, y) => y - edgeY(x));

    /// <summary>Everything below a wavy edge; meant to be intersected with a bounded shape.</summary>
    public static Shape Below(Func<float, float> edgeY) =>
        new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, [MethodImpl(AggressiveOptimization)] (x, y) => edgeY(x) - y);

    public static Shape Union(params Shape[] parts)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var p in parts)
        {
            l = MathF.Min(l, p.Left); t = MathF.Min(t, p.Top);
            r = MathF.Max(r, p.Right); b = MathF.Max(b, p.Bottom);
        }
        return new(l, t, r, b, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < parts.Length; i++)
            {
                var p = parts[i];
                // A part cannot be nearer than its bounding box, so far-away strokes of a glyph cost nothing.
                float bx = MathF.Max(MathF.Max(p.Left - x, x - p.Right), 0f);
                float by = MathF.Max(MathF.Max(p.Top - y, y - p.Bottom), 0f);
                if ((bx > 0f || by > 0f) && (d <= 0f || bx * bx + by * by >= d * d)) continue;
                d = MathF.Min(d, p.distance(x, y));
            }
            return d;
        });
    }

    /// <summary>Union that blends the seam over about k units, so a flask neck flows into its bulb.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) =>
        new(MathF.Min(a.Left, b.Left) - k, MathF.Min(a.Top, b.Top) - k, MathF.Max(a.Right, b.Right) + k, MathF.Max(a.Bottom, b.Bottom) + k, [MethodImpl(AggressiveOptimization)] (x, y) =>
        {
            float da = a.distance(x, y), db = b.distance(x, y);
            float h = Clamp01(0.5f + 0.5f * (db - da) / k);
            return Lerp(db, da, h) - k * h * (1f - h);
        });

    public static Shape Intersect(Shape a, Shape b) =>
        new(MathF.Max(a.Left, b.Left), MathF.Max(a.Top, b.Top), MathF.Min(a.Right, b.Right), MathF.Min(a.Bottom, b.Bottom),
            [MethodImpl(AggressiveOptimization)] (x, y) => MathF.Max(a.distance(x, y), b.distance(x, y)));

    public static Shape Subtract(Shape a, Shape cut) =>
        new(a.Left, a.Top, a.Right, a.Bottom, [MethodImpl(AggressiveOptimization)] (x, y) => MathF.Max(a.distance(x, y), -cut.distance(x, y)));

    /// <summary>Fattens (or, with a negative amount, thins) the shape by the given distance.</summary>
    public Shape Grow(float amount) =>
        new(Left - amount, Top - amount, Right + amount, Bottom + amount, [MethodImpl(AggressiveOptimization)] (x, y) => distance(x, y) - amount);

    /// <summary>A band of the given half-thickness centred on the outline.</summary>
    public Shape Shell(float halfThickness) =>
        new(Left - halfThickness, Top - halfThickness, Right + halfThickness, Bottom + halfThickness,
            [MethodImpl(AggressiveOptimization)] (x, y) => MathF.Abs(distance(x, y)) - halfThickness);

    public Shape Moved(float dx, float dy) =>
        new(Left + dx, Top + dy, Right + dx, Bottom + dy, [MethodImpl(AggressiveOptimization)] (x, y) => distance(x - dx, y - dy));
}
