/*
 * Stores a box as corner and size, and combines boxes through their corners. Between does not
 * check their order, so boxes that lie apart intersect in a negative size, which IsEmpty reports.
 */
namespace Ambervane.Engine.Maths;

/// <summary>Whole pixels, rows counted from the bottom; the maxima are exclusive.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public int Area => Width * Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Between(int xMin, int yMin, int xMax, int yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public PixelRect Union(PixelRect other)
    {
        // Without this, the corner of an empty box would stretch the result.
        if (IsEmpty || other.IsEmpty) return IsEmpty ? other : this;
        return Between(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
    }

    /// <summary>
    /// Columns 0 to 4 and 6 to 9 give X 6 and Width -2. Test IsEmpty before Area, since two
    /// negative sizes multiply to a positive one.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));
}
