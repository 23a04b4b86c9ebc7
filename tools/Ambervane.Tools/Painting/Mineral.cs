namespace Ambervane.Tools.Painting;

/// <summary>The patterns that stone is made of. A frequency is the number of features to a unit.</summary>
internal static class Mineral
{
    public static float Cloud(int seed, Vector2 point, float frequency, int octaves = 4, float gain = 0.5f)
    {
        // Turned off the axes, along which the noise's lattice would show.
        var turned = Turn(point, 0.6f + seed) * frequency;
        return Noise.Fractal(seed, turned.X + 0.31f, turned.Y + 0.57f, octaves, gain);
    }

    public static Vector2 Warp(int seed, Vector2 point, float frequency, float reach, int octaves = 3) =>
        point + reach * new Vector2(Cloud(seed + 101, point, frequency, octaves), Cloud(seed + 202, point, frequency, octaves));

    public static Vector2 Turn(Vector2 point, float radians) => Vector2.Transform(point, Matrix3x2.CreateRotation(radians));

    /// <summary>The crystal that a point lies in, in a mosaic of them.</summary>
    public static Crystal Crystals(int seed, Vector2 point, float frequency)
    {
        point *= frequency;
        int left = (int)MathF.Floor(point.X), top = (int)MathF.Floor(point.Y);
        float nearest = 9, second = 9, lot = 0;
        var offset = Vector2.Zero;
        for (var y = top - 1; y <= top + 1; y++)
        {
            for (var x = left - 1; x <= left + 1; x++)
            {
                var away = point - new Vector2(x + Noise.Hash(seed, x, y), y + Noise.Hash(seed + 1, x, y));
                var distance = away.Length();
                second = MathF.Min(second, MathF.Max(nearest, distance));
                if (distance < nearest) (nearest, offset, lot) = (distance, away, Noise.Hash(seed + 2, x, y));
            }
        }
        return new(offset, second - nearest, lot);
    }

    /// <summary>Round specks of mixed sizes in this share of the crystals: 1 in a speck, 0 between them.</summary>
    public static float Specks(int seed, Vector2 point, float frequency, float share)
    {
        var crystal = Crystals(seed, point, frequency);
        return crystal.Lot < share ? Shading.Step(0.16f + 0.26f * crystal.Lot / share, 0.05f, crystal.Offset.Length()) : 0;
    }

    /// <summary>A colour from a row of evenly spaced ones, 0 being the first and 1 the last.</summary>
    public static Vector3 Ramp(float amount, params ReadOnlySpan<int> colours)
    {
        var place = Math.Clamp(amount, 0, 0.9999f) * (colours.Length - 1);
        return Shading.Mix(Shading.Rgb(colours[(int)place]), Shading.Rgb(colours[(int)place + 1]), place % 1);
    }

    public static Vector3 Tint(this Vector3 colour, int hex, float amount) =>
        Shading.Mix(colour, Shading.Rgb(hex), Math.Clamp(amount, 0, 1));

    /// <summary>Lays a see-through coat over a colour with straight alpha.</summary>
    public static Vector4 Glaze(this Vector4 under, Vector3 colour, float opacity)
    {
        opacity = Math.Clamp(opacity, 0, 1);
        var alpha = opacity + under.W * (1 - opacity);
        return Vector4.Lerp(under, new(colour, 1), alpha > 0 ? opacity / alpha : 1) with { W = alpha };
    }

    public static Vector4 Glaze(this Vector4 under, int hex, float opacity) => under.Glaze(Shading.Rgb(hex), opacity);

    public static Vector4 Faded(this Vector4 colour, float opacity) => colour with { W = colour.W * opacity };
}

/// <param name="Offset">From the crystal's centre to the point, in crystal widths.</param>
/// <param name="Inset">0 on the crystal's boundary, growing inwards.</param>
/// <param name="Lot">A number in [0, 1) that is the same all over the crystal.</param>
internal readonly record struct Crystal(Vector2 Offset, float Inset, float Lot)
{
    /// <summary>The height of a flat face that each crystal tilts its own way.</summary>
    public float Facet => Mineral.Turn(Offset, Lot * 40).X;
}
