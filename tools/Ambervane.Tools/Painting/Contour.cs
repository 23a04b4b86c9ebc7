/*
 * Turns the pixels of one half or more into a closed polygon, whose first point is not repeated at
 * the end. Trace keeps only the outermost such pixels of each row, and Simplify thins that loop
 * recursively, then splits the sides that are too long.
 */
namespace Ambervane.Tools.Painting;

/// <summary>Traces a collider round a mask, bridging its holes.</summary>
internal static class Contour
{
    public static List<Vector2> Trace(Sheet sheet, Field mask, float tolerance, float longestSide)
    {
        List<Vector2> left = [], right = [];
        for (var y = 0; y < mask.Height; y++)
        {
            var row = Enumerable.Range(0, mask.Width).Where(x => mask[x, y] >= 0.5f).ToList();
            if (row.Count == 0) continue;
            left.Add(sheet.Point(row[0] - 0.5f, y));
            // Inserting in front reverses the right edge, so the path runs down the left side and
            // back up the right.
            right.Insert(0, sheet.Point(row[^1] + 0.5f, y));
        }
        // The first point closes the loop, so the mask must have at least one covered pixel.
        return [.. Simplify([.. left, .. right, left[0]], tolerance, longestSide)];
    }

    /// <summary>The corners that matter along a path, leaving out its last point.</summary>
    private static IEnumerable<Vector2> Simplify(Vector2[] path, float tolerance, float longestSide)
    {
        var corner = Enumerable.Range(0, path.Length).MaxBy(i => Distance(path[i], path[0], path[^1]));
        if (Distance(path[corner], path[0], path[^1]) <= tolerance)
        {
            if (Vector2.Distance(path[0], path[^1]) <= longestSide) return [path[0]];
            // With a longest side of 4, a straight side of 10 is halved twice, into four of 2.5.
            if (path.Length == 2) path = [path[0], (path[0] + path[1]) / 2, path[1]];
            corner = path.Length / 2;
        }
        return Simplify(path[..(corner + 1)], tolerance, longestSide).Concat(Simplify(path[corner..], tolerance, longestSide));
    }

    /// <summary>From a point to the nearest point of a line segment.</summary>
    public static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Dot(point - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), 1e-12f);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }
}
