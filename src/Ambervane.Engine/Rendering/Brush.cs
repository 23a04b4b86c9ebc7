using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>How a control, and everything on it, shows its state.</summary>
public enum Look { Normal, Hover, Pressed, Disabled }

/// <summary>One paint, set up anew for each picture, so that drawing allocates nothing.</summary>
internal static class Brush
{
    private const int MostFilters = 256;

    private static readonly SKPaint Paint = new();
    private static readonly Dictionary<(Color32, Look), SKColorFilter> Filters = [];

    /// <summary>Multiplies a picture by a colour. Good until the next call.</summary>
    public static SKPaint For(Color tint, Look look = Look.Normal, SKBlender? blender = null)
    {
        Paint.Color = SKColors.White.WithAlpha(tint.ToBytes().A);
        Paint.ColorFilter = Filter(tint.ToBytes() with { A = 255 }, look);
        Paint.Blender = blender;
        return Paint;
    }

    public static Color Apply(Color color, Look look)
    {
        var (gain, lift, grey) = Adjustment(look);
        var level = (color.R + color.G + color.B) / 3;
        var faded = Color.Lerp(color, new(level, level, level, color.A), grey);
        return new(faded.R * gain + lift, faded.G * gain + lift, faded.B * gain + lift, color.A);
    }

    /// <summary>Points the canvas at a local space whose y grows upward; boxes in it are drawn <see cref="Gpu.Flipped"/>.</summary>
    public static void Enter(this SKCanvas canvas, in Matrix3x2 localToTarget) =>
        canvas.SetMatrix((Matrix3x2.CreateScale(1, -1) * localToTarget).ToSkia());

    private static (float Gain, float Lift, float Grey) Adjustment(Look look) => look switch
    {
        Look.Hover => (1.2f, 0.04f, 0),
        Look.Pressed => (0.78f, 0, 0),
        Look.Disabled => (0.58f, 0.02f, 0.9f),
        _ => (1, 0, 0),
    };

    private static SKColorFilter? Filter(Color32 tint, Look look)
    {
        if (look == Look.Normal && tint == new Color32(255, 255, 255, 255)) return null;
        if (Filters.TryGetValue((tint, look), out var known)) return known;
        if (Filters.Count == MostFilters)
        {
            foreach (var filter in Filters.Values) filter.Dispose();
            Filters.Clear();
        }

        var (gain, lift, grey) = Adjustment(look);
        var (r, g, b, _) = tint.ToColor();
        float own = gain * (1 - grey * 2 / 3), other = gain * grey / 3;
        return Filters[(tint, look)] = SKColorFilter.CreateColorMatrix(
        [
            own * r, other * g, other * b, 0, lift,
            other * r, own * g, other * b, 0, lift,
            other * r, other * g, own * b, 0, lift,
            0, 0, 0, 1, 0,
        ]);
    }
}
