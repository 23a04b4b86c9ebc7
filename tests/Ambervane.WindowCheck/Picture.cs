namespace Ambervane.WindowCheck;

/// <summary>A whole window, rows from the bottom. Pictures are compared in small cells, which forgives a shift of half a pixel.</summary>
internal sealed class Picture(Color32[] pixels, int width, int height)
{
    private const int Cell = 4;

    /// <summary>Of 255. Two renderers differ by less than the first; another letter or a veil makes more than the second.</summary>
    private const float Faint = 6, Plain = 36;

    public int Width => width;

    public static Picture OfStage() => new(new Snapshot().Pixels.ToArray(), Screen.Width, Screen.Height);

    /// <summary>The part of a larger picture that a window covers; its left and top edges count from the top left.</summary>
    public Picture Window(int left, int top, int windowWidth, int windowHeight)
    {
        var part = new Color32[windowWidth * windowHeight];
        var bottom = height - top - windowHeight;
        for (var y = 0; y < windowHeight; y++) pixels.AsSpan(left + (bottom + y) * width, windowWidth).CopyTo(part.AsSpan(y * windowWidth));
        return new(part, windowWidth, windowHeight);
    }

    /// <summary>Whether an area of the other picture is in this one, this many pixels further right.</summary>
    public bool Shows(Picture other, Rect area, int shift = 0) => Cells(area).All(cell => Difference(other, cell, shift) < Plain);

    public float Difference(Picture other, Rect area) => Cells(area).Average(cell => Difference(other, cell));

    public bool IsSameAs(Picture other, Rect area) => Cells(area).All(cell => Difference(other, cell) < Faint);

    /// <summary>The middles of the things that are not in the empty room and would fill a square of this side.</summary>
    public List<Vector2> ThingsOn(Picture emptyRoom, Rect area, float side)
    {
        var changed = Cells(area).Where(cell => Difference(emptyRoom, cell) > Faint).ToHashSet();
        var square = Cells(Rect.Around(default, new(side))).ToList();
        var inner = changed.Where(middle => square.Count(offset => changed.Contains(middle + offset)) > 0.9f * square.Count).ToHashSet();
        List<Vector2> things = [];
        while (inner.Count > 0)
        {
            var middle = inner.MaxBy(cell => square.Count(offset => inner.Contains(cell + offset)));
            things.Add(middle);
            inner.RemoveWhere(cell => Vector2.Distance(cell, middle) < 1.5f * side);
        }
        return things;
    }

    /// <summary>Pure red, which no jade or crust has.</summary>
    public bool HasRed(Rect area) => Cells(area).Any(cell => Mean(cell) is { X: > 170, Y: < 30, Z: < 30 });

    public void Save(string path)
    {
        var texture = new Texture2D(width, height) { IsReadable = true };
        texture.SetPixels(pixels);
        File.WriteAllBytes(path, texture.EncodePng());
    }

    private static IEnumerable<Vector2> Cells(Rect area)
    {
        for (var y = (int)MathF.Ceiling(area.YMin / Cell) * Cell; y + Cell <= area.YMax; y += Cell)
        {
            for (var x = (int)MathF.Ceiling(area.XMin / Cell) * Cell; x + Cell <= area.XMax; x += Cell) yield return new(x, y);
        }
    }

    private float Difference(Picture other, Vector2 cell, int shift = 0)
    {
        var difference = Vector3.Abs(Mean(cell + new Vector2(shift, 0)) - other.Mean(cell));
        return MathF.Max(difference.X, MathF.Max(difference.Y, difference.Z));
    }

    private Vector3 Mean(Vector2 cell)
    {
        var sum = Vector3.Zero;
        for (var row = 0; row < Cell; row++)
        {
            var first = (int)cell.X + ((int)cell.Y + row) * width;
            foreach (var pixel in pixels.AsSpan(first, Cell)) sum += new Vector3(pixel.R, pixel.G, pixel.B);
        }
        return sum / (Cell * Cell);
    }
}
