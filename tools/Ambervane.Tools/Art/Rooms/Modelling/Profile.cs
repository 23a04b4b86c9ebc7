namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>A shape's cross-section: its height at each distance in from the edge, all in pixels.</summary>
internal sealed record Profile(float Width, float[] Heights)
{
    public static Profile Of(Part part)
    {
        float[] heights = [.. Part.Numbers(part.Inherited("data-rise")).Select(height => height * part.Scale)];
        var wholeWidth = part.Number("stroke-width", 2 * part.Number("r", MathF.Abs(part.Number("data-rise"))));
        return new(MathF.Max(0.5f, part.Number("data-round", wholeWidth / 2) * part.Scale), heights);
    }

    /// <summary>One height is reached along a quarter ellipse; several are evenly spaced stations on a smooth curve.</summary>
    public float At(float depth)
    {
        var inward = Math.Clamp(depth / Width, 0, 1);
        return Heights switch
        {
            [] => 0,
            [var top] => top * MathF.Sqrt(inward * (2 - inward)),
            _ => Spline(inward * (Heights.Length - 1)),
        };
    }

    private float Spline(float position)
    {
        var index = (int)position;
        var t = position - index;
        float a = Station(index - 1), b = Station(index), c = Station(index + 1), d = Station(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private float Station(int index) => Heights[Math.Clamp(index, 0, Heights.Length - 1)];
}
