/*
 * Measures signed edge depths for one shape in a box just large enough for it, with Left and Top
 * giving the box's place on the picture. The outline is cut into short straight segments, and each
 * lowers the distances around it, so a pixel ends with its nearest one. A positive stroke width
 * makes the shape a line with its own thickness; otherwise the path is filled, and its coverage
 * decides which side is inside. The box may reach past the picture, so users must check bounds.
 */
using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>How far each pixel near a shape lies inside its edge (negative outside), exact enough to take smooth slopes from.</summary>
internal sealed record Footprint(int Left, int Top, Field Depth)
{
    /// <param name="reach">Depths are measured up to this many pixels.</param>
    public static Footprint Of(Part part, float reach)
    {
        using var path = Outline.Of(part);
        var halfWidth = part.Pixels("stroke-width") / 2;
        // Leaves room outside the edge for softness and roughness, which would otherwise be cut
        // off at the box.
        var margin = 4 + reach / 4 + part.Pixels("data-soft") + 3 * part.Pixels("data-rough");
        var box = SKRectI.Ceiling(SKRect.Inflate(path.TightBounds, halfWidth + margin, halfWidth + margin), outwards: true);
        path.Transform(SKMatrix.CreateTranslation(-box.Left, -box.Top));

        // The starting value of every pixel and the width searched around each segment. Pixels
        // that no segment reaches keep it, as plainly far from the edge.
        var range = halfWidth > 0 ? halfWidth + margin : reach + margin;
        var distance = Field.Of(box.Width, box.Height, (_, _) => range);
        var endWidth = part.Number("data-taper", 1);
        var dashes = Part.Numbers(part.Inherited("stroke-dasharray")).Select(length => length * part.Scale).ToArray();
        // Wide ranges allow coarser pieces: a range of 60 gives 2 pixels, while small ones stop at
        // 1.2 to limit the work.
        foreach (var (from, to, along) in Segments(path, MathF.Max(1.2f, range / 30), dashes))
        {
            Approach(distance, from, to, halfWidth * float.Lerp(1, endWidth, along), range);
        }
        if (halfWidth > 0) return new(box.Left, box.Top, distance.Map(value => -value));

        // Distances to a filled outline have no sign, so the drawn path supplies it, holes and
        // fill rule included.
        var inside = Inside(path, box.Width, box.Height);
        return new(box.Left, box.Top, Field.Of(box.Width, box.Height, (x, y) => inside[x, y] > 0.5f ? distance[x, y] : -distance[x, y]));
    }

    private static Field Inside(SKPath path, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        return Picture.Draw(width, height, canvas => canvas.DrawPath(path, paint)).Alpha;
    }

    private static IEnumerable<(Vector2 From, Vector2 To, float Along)> Segments(SKPath path, float stride, float[] dashes)
    {
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 16);
        do
        {
            var count = (int)MathF.Ceiling(measure.Length / stride);
            for (var i = 0; i < count; i++)
            {
                float start = measure.Length * i / count, end = measure.Length * (i + 1) / count;
                // With a dash of 6 and a gap of 4, a piece starting at 7 is skipped and one at 12
                // is kept. Lists of any other length leave the line solid.
                if (dashes is [var dash, var gap] && start % (dash + gap) > dash) continue;
                yield return (measure.GetPosition(start), measure.GetPosition(end), (float)i / count);
            }
        }
        while (measure.NextContour());
    }

    /// <summary>Lowers the distances within range of a segment that is <paramref name="radius"/> thick on each side.</summary>
    private static void Approach(Field distance, Vector2 from, Vector2 to, float radius, float range)
    {
        var first = Vector2.Max(Vector2.Min(from, to) - new Vector2(range), Vector2.Zero);
        var last = Vector2.Min(Vector2.Max(from, to) + new Vector2(range), new(distance.Width - 1, distance.Height - 1));
        var run = to - from;
        // Keeps the division below finite when both ends coincide; the segment then acts as a dot.
        var lengthSquared = MathF.Max(run.LengthSquared(), 1e-6f);
        for (var y = (int)first.Y; y <= last.Y; y++)
        {
            for (var x = (int)first.X; x <= last.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                // Clamping the projection to the segment gives it round ends, which close the
                // joints between neighbours.
                var gap = (offset - run * Math.Clamp(Vector2.Dot(offset, run) / lengthSquared, 0, 1)).Length() - radius;
                if (gap < distance[x, y]) distance[x, y] = gap;
            }
        }
    }
}
