using SkiaSharp;

namespace Ambervane.Engine.Rendering;

public enum FilterMode { Bilinear, Point }

public enum WrapMode { Clamp, Repeat }

/// <summary>A picture that can be drawn. Destroying it frees its native memory.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>The version after the first upload.</summary>
    internal const int FirstVersion = 1;

    private protected Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        LiveCount++;
    }

    /// <summary>How many were made and not destroyed. Shipped pictures are shared for good and do not count.</summary>
    public static int LiveCount { get; private protected set; }

    public int Width { get; }
    public int Height { get; }
    public PixelRect Whole => new(0, 0, Width, Height);
    public FilterMode Filter { get; set; }
    public WrapMode Wrap { get; set; }

    /// <summary>Goes up whenever the picture changes.</summary>
    public int Version { get; private protected set; }

    internal virtual bool IsOpaque => false;
    internal SKSamplingOptions Sampling => new(Filter == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);

    /// <summary>A rectangle that holds every pixel changed after the given version.</summary>
    public virtual PixelRect ChangedSince(int version) => version == Version ? default : Whole;

    public override void DestroyNow()
    {
        if (!IsDestroyed) LiveCount--;
        base.DestroyNow();
    }

    /// <summary>The picture, and how to sample it, for so many pixels of the target to each of its own.</summary>
    internal abstract (Patch Patch, SKSamplingOptions Sampling) ShownAt(float magnification);

    /// <summary>The picture with all its detail, for drawing it in pieces that are shown at several sizes.</summary>
    internal virtual Patch Sharpest(float magnification) => ShownAt(magnification).Patch;

    internal virtual void Draw(SKCanvas canvas, SKRect box, SKPaint paint) => Draw(canvas, SKRect.Create(Width, Height), box, paint);

    internal void Draw(SKCanvas canvas, SKRect source, SKRect box, SKPaint paint)
    {
        var (patch, sampling) = ShownAt(canvas.Magnification(source, box));
        patch.Draw(canvas, source, box, sampling, paint);
    }
}
