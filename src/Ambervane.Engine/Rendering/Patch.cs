using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>As much of a picture as is worth keeping: an image that stands for an area of it, perhaps at a smaller size.</summary>
/// <param name="Area">In the whole picture's pixels, from its top left.</param>
internal readonly record struct Patch(SKImage Image, SKRect Area)
{
    public Patch(SKImage whole) : this(whole, SKRect.Create(whole.Width, whole.Height)) { }

    /// <summary>Pixels of the image for each pixel of the picture.</summary>
    public float Detail => Image.Width / Area.Width;

    public SKMatrix ImageToPicture => Gpu.Stretch(SKRect.Create(Image.Width, Image.Height), Area);

    /// <summary>Stretches a rectangle of the picture over a box. What was not kept is left out.</summary>
    public void Draw(SKCanvas canvas, SKRect source, SKRect box, SKSamplingOptions sampling, SKPaint paint)
    {
        var part = SKRect.Intersect(source, Area);
        if (part.Width <= 0 || part.Height <= 0) return;
        var inImage = Gpu.Stretch(Area, SKRect.Create(Image.Width, Image.Height)).MapRect(part);
        canvas.DrawImage(Image, inImage, part == source ? box : Gpu.Stretch(source, box).MapRect(part), sampling, paint);
    }

    /// <summary>
    /// Draws all of it, by filling an upright rectangle with the picture. Software OpenGL displaces the picture on
    /// a turned rectangle that reaches beyond the target, as a layer of jade does beyond a piece of jewelry.
    /// </summary>
    public void Flood(SKCanvas canvas, SKRect source, SKRect box, SKSamplingOptions sampling, SKPaint paint)
    {
        var toTarget = canvas.TotalMatrix.PreConcat(Gpu.Stretch(source, box));
        using var picture = Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, sampling, toTarget.PreConcat(ImageToPicture));
        using var fill = paint.Clone();
        fill.Shader = picture;
        canvas.ResetMatrix();
        canvas.DrawRect(SKRect.Intersect(toTarget.MapRect(Area), canvas.DeviceClipBounds), fill);
    }
}
