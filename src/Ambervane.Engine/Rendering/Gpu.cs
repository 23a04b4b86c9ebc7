using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Where pictures live: on the graphics card once a host hands over its context, in memory otherwise.</summary>
public static class Gpu
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    internal static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    internal static readonly SKPaint Replace = new() { Color = SKColors.White, BlendMode = SKBlendMode.Src };

    public static GRContext? Context { get; set; }

    /// <summary>Off-screen pictures made since the engine started and not yet released. If it only grows, something leaks.</summary>
    public static int SurfacesInUse => Sheet.InUse.Count;

    internal static SKImageInfo Format(int width, int height, SKAlphaType alpha = SKAlphaType.Premul) =>
        new(width, height, SKColorType.Rgba8888, alpha);

    // The cast matters: the overload for a GRContext ignores the wish for mipmaps, and each picture is then copied to get them.
    internal static SKSurface CreateSurface(int width, int height, bool mipmaps) => Context == null
        ? SKSurface.Create(Format(width, height))
        : SKSurface.Create((GRRecordingContext)Context, budgeted: false, Format(width, height), 0, GRSurfaceOrigin.TopLeft, null, mipmaps);

    internal static SKMatrix ToSkia(in this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKMatrix Stretch(SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return SKMatrix.CreateScaleTranslation(x, y, to.Left - from.Left * x, to.Top - from.Top * y);
    }

    /// <summary>Pixels of the target for each pixel of a rectangle that is stretched over a box.</summary>
    internal static float Magnification(this SKCanvas canvas, SKRect source, SKRect box)
    {
        var matrix = canvas.TotalMatrix;
        return new Vector2(matrix.ScaleX, matrix.SkewY).Length() * box.Width / source.Width;
    }

    /// <summary>How often a picture shown at this size can be halved without loss: the mipmap level that Skia would read.</summary>
    internal static int Halvings(float magnification) => Math.Clamp((int)MathF.Log2(1.02f / magnification), 0, 4);

    /// <summary>Skia counts rows downward: this is the box as it stands in a space whose y has been negated.</summary>
    internal static SKRect Flipped(this Rect box) => new(box.XMin, -box.YMax, box.XMax, -box.YMin);

    internal static SKColor ToSkia(this Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new(r, g, b, a);
    }
}
