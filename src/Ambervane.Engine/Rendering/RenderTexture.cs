using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A texture that a camera draws into, or that another texture is copied into so that it can be read.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private readonly Sheet _sheet = new(width, height, mipmaps: false);

    /// <summary>Stretches the source over the whole of this texture.</summary>
    public void CopyFrom(Texture source)
    {
        var canvas = Paint();
        canvas.Clear();
        var whole = SKRect.Create(source.Width, source.Height);
        source.ShownAt(1).Patch.Draw(canvas, whole, SKRect.Create(Width, Height), Gpu.Smooth, Gpu.Replace);
    }

    /// <summary>The rectangle's pixels, row by row from the bottom.</summary>
    public Color32[] ReadPixels(PixelRect area) => PixelTransfer.Read(_sheet.Image, area);

    public byte[] EncodePng() => PixelTransfer.EncodePng(ReadPixels(Whole), Width, Height);

    public override void DestroyNow()
    {
        base.DestroyNow();
        _sheet.Dispose();
    }

    internal override (Patch Patch, SKSamplingOptions Sampling) ShownAt(float magnification) => (new(_sheet.Image), Sampling);

    /// <summary>Straight from the surface: a camera repaints it every frame, and each snapshot would be garbage.</summary>
    internal override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Width, box.Height / Height);
        canvas.DrawSurface(_sheet.Surface, 0, 0, Sampling, paint);
        canvas.Restore();
    }

    internal SKCanvas Paint()
    {
        Version++;
        return _sheet.Paint();
    }
}
