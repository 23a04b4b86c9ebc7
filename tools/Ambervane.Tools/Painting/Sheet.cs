namespace Ambervane.Tools.Painting;

/// <summary>A picture's frame, for painters that think in world units: the origin is in the middle and y runs down.</summary>
internal sealed record Sheet(int Width, int Height, float PixelsPerUnit)
{
    private Vector2 Middle => new Vector2(Width - 1, Height - 1) / 2;

    /// <summary>The smallest sheet with even sides that holds this many units.</summary>
    public static Sheet Around(Vector2 size, float pixelsPerUnit) =>
        new(2 * (int)MathF.Ceiling(size.X * pixelsPerUnit / 2), 2 * (int)MathF.Ceiling(size.Y * pixelsPerUnit / 2), pixelsPerUnit);

    public Vector2 Point(float x, float y) => (new Vector2(x, y) - Middle) / PixelsPerUnit;

    public float Sample(Field field, Vector2 point) =>
        field.Sample(point.X * PixelsPerUnit + Middle.X, point.Y * PixelsPerUnit + Middle.Y);

    public Field Measure(Func<Vector2, float> value) => Field.Of(Width, Height, (x, y) => value(Point(x, y)));

    public Picture Paint(Func<Vector2, Vector4> colour) => Picture.Of(Width, Height, (x, y) => colour(Point(x, y)));

    /// <summary>Paints with the pixel at hand as well as the point, for reading fields of the same sheet.</summary>
    public Picture Paint(Func<Vector2, int, int, Vector4> colour) => Picture.Of(Width, Height, (x, y) => colour(Point(x, y), x, y));

    /// <summary>How much of a pixel lies within an edge that its centre is this far inside.</summary>
    public float Coverage(float inset) => Math.Clamp(inset * PixelsPerUnit + 0.5f, 0, 1);
}
