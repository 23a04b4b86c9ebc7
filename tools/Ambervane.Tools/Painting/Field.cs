/*
 * Holds a grid of numbers and derives new grids from it: Map, Shift, Blur and Depth leave their
 * source as it was. Most of them go through Of, which fills rows in parallel, and lean on reads
 * being clamped at the edges.
 */
namespace Ambervane.Tools.Painting;

/// <summary>One number for each pixel, top row first: a mask, a height map, a noise.</summary>
internal sealed class Field(int width, int height)
{
    private readonly float[] _values = new float[width * height];

    public int Width => width;
    public int Height => height;

    /// <summary>Reads beyond the edge give the nearest value.</summary>
    public float this[int x, int y]
    {
        get => _values[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
        // Writes are not clamped: an x outside its row would land in another row or throw.
        set => _values[y * width + x] = value;
    }

    /// <summary>
    /// The function is called from several threads at once and in no fixed order, so it must not
    /// change shared state.
    /// </summary>
    public static Field Of(int width, int height, Func<int, int, float> value)
    {
        var field = new Field(width, height);
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) field[x, y] = value(x, y);
        });
        return field;
    }

    public Field Map(Func<float, float> map) => Of(width, height, (x, y) => map(this[x, y]));

    public float Sample(float x, float y)
    {
        // Floor, unlike a bare cast, also rounds down below zero: -0.25 lies between pixels -1 and
        // 0, with weight 0.75 on the latter.
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        return float.Lerp(
            float.Lerp(this[left, top], this[left + 1, top], x - left),
            float.Lerp(this[left, top + 1], this[left + 1, top + 1], x - left),
            y - top);
    }

    public Field Shift(float right, float down) => Of(width, height, (x, y) => Sample(x - right, y - down));

    /// <summary>Close to a Gaussian of this deviation in pixels: three box passes each way.</summary>
    public Field Blur(float sigma)
    {
        // Three boxes of radius r have a variance of r * r + r, solved here for r: a sigma squared
        // of 2 gives radius 1, and zero leaves the field unchanged.
        var radius = MathF.Sqrt(sigma * sigma + 0.25f) - 0.5f;
        var field = this;
        // Each pass swaps rows and columns, so the count must be even to restore the shape.
        for (var pass = 0; pass < 6; pass++) field = field.BoxRowsTransposed(radius);
        return field;
    }

    /// <summary>For each pixel above one half, the distance in pixels to the nearest one that is not.</summary>
    public Field Depth()
    {
        var columns = new Field(width, height);
        for (var x = 0; x < width; x++)
        {
            for (int y = 0, run = 0; y < height; y++) columns[x, y] = run = this[x, y] > 0.5f ? run + 1 : 0;
            // The first sweep measured up the column, this one measures down. Beyond the border
            // counts as uncovered, so an edge pixel has depth 1 at most.
            for (var y = height - 1; y >= 0; y--) columns[x, y] = MathF.Min(columns[x, y], y == height - 1 ? 1 : columns[x, y + 1] + 1);
        }
        return Of(width, height, (x, y) =>
        {
            var best = columns[x, y] * columns[x, y];
            // Distances are squared here. From 9, a neighbouring column with distance 1 gives 1 +
            // 1 = 2, and the search stops at step 2, since 4 can no longer improve it.
            for (var step = 1; step * step < best; step++)
            {
                var nearer = x < step || x + step >= width ? 0 : MathF.Min(columns[x - step, y], columns[x + step, y]);
                best = MathF.Min(best, step * step + nearer * nearer);
            }
            return MathF.Sqrt(best);
        });
    }

    private Field BoxRowsTransposed(float radius)
    {
        var result = new Field(height, width);
        var whole = (int)radius;
        Parallel.For(0, height, y =>
        {
            double sum = 0;
            for (var x = -whole; x <= whole; x++) sum += this[x, y];
            for (var x = 0; x < width; x++)
            {
                // The fraction of the radius weighs the two pixels just outside the whole ones:
                // radius 1.25 takes three in full and two at a quarter, divided by 3.5.
                var rim = (this[x - whole - 1, y] + this[x + whole + 1, y]) * (radius - whole);
                result[y, x] = (float)((sum + rim) / (2 * radius + 1));
                sum += this[x + whole + 1, y] - this[x - whole, y];
            }
        });
        return result;
    }
}
