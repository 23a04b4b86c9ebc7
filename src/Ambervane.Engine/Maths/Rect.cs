/*
 * Stores a box as its lower left corner and size, and works out the other corners and the centre
 * from these on each call. Sizes are not checked: with a negative one, Contains is false for every
 * point.
 */
namespace Ambervane.Engine.Maths;

/// <summary>An axis-aligned box; y grows upward.</summary>
public readonly record struct Rect(float XMin, float YMin, float Width, float Height)
{
    public float XMax => XMin + Width;
    public float YMax => YMin + Height;
    public Vector2 Min => new(XMin, YMin);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Extents => Size / 2;
    public Vector2 Center => Min + Extents;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The top and right edges are outside.</summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// Shared edges count as inside here, so a box contains itself.
    /// </summary>
    public bool Contains(Rect other) => other.XMin >= XMin && other.XMax <= XMax && other.YMin >= YMin && other.YMax <= YMax;

    /// <summary>Boxes that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => other.XMin < XMax && XMin < other.XMax && other.YMin < YMax && YMin < other.YMax;

    /// <summary>
    /// The result can lie on the top or right edge, where Contains is false.
    /// </summary>
    public Vector2 Clamp(Vector2 point) => new(Scalar.Clamp(point.X, XMin, XMax), Scalar.Clamp(point.Y, YMin, YMax));

    /// <summary>The smallest box around this one after the transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Each side adds its absolute reach along x and y. A 4 by 2 box after a quarter turn gives
        // (0, 4) + (2, 0), so 2 by 4; the translation acts only on the centre.
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
