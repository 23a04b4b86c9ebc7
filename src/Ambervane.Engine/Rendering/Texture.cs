using SkiaSharp;

namespace Ambervane.Engine.Rendering;

public enum FilterMode { Bilinear, Point }

public enum WrapMode { Clamp, Repeat }

/// <summary>A picture that can be drawn. Destroying it frees its native memory.</summary>
public abstract class Texture(int width, int height) : EngineObject
{
    public int Width => width;
    public int Height => height;
    public PixelRect Whole => new(0, 0, width, height);
    public FilterMode Filter { get; set; }
    public WrapMode Wrap { get; set; }

    /// <summary>Goes up whenever the picture changes.</summary>
    public int Version { get; private protected set; }

    internal abstract SKImage Image { get; }
    internal virtual bool IsOpaque => false;
    internal virtual SKSamplingOptions Sampling => new(Filter == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);

    /// <summary>A rectangle that holds every pixel changed after the given version.</summary>
    public virtual PixelRect ChangedSince(int version) => version == Version ? default : Whole;

    internal virtual void Draw(SKCanvas canvas, SKRect box, SKPaint paint) => canvas.DrawImage(Image, box, Sampling, paint);
}
