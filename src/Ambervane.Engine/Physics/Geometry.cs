/*
 * Decides whether points, circles and polygons overlap, taking a polygon as vertices whose last
 * joins back to the first. Both overlap tests try the edges first, then use Contains to catch a
 * shape lying wholly inside the other. Nothing is kept between calls.
 */
namespace Ambervane.Engine.Physics;

public static class Geometry
{
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            Vector2 a = polygon[previous], b = polygon[i];
            // A ray towards +X flips the answer at each edge it crosses. Comparing with > at both
            // ends counts a shared vertex once and skips level edges, so the division never meets
            // a zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside;
    }

    internal static bool CircleOverlapsPolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            if (DistanceToSegment(center, polygon[previous], polygon[i]) < radius) return true;
        }
        return Contains(polygon, center);
    }

    internal static bool PolygonsOverlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (first.IsEmpty || second.IsEmpty) return false;
        for (int i = 0, before = first.Length - 1; i < first.Length; before = i++)
        {
            for (int j = 0, previous = second.Length - 1; j < second.Length; previous = j++)
            {
                if (SegmentsMeet(first[before], first[i], second[previous], second[j])) return true;
            }
        }
        // No edges meet, so one vertex tells whether its whole polygon lies inside the other.
        return Contains(first, second[0]) || Contains(second, first[0]);
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // An edge of no length would give zero divided by zero, so it counts as a point.
        var t = along == Vector2.Zero ? 0 : Scalar.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return Vector2.Distance(point, from + along * t);
    }

    /// <summary>Parallel edges never meet here; where they lie on each other, their neighbours do.</summary>
    private static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var turn = Cross(b - a, d - c);
        return turn != 0 && Cross(c - a, d - c) / turn is >= 0 and <= 1 && Cross(c - a, b - a) / turn is >= 0 and <= 1;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
