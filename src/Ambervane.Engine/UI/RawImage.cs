using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>A whole texture stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    internal override void Draw(SKCanvas canvas, Color color, Look look)
    {
        if (Texture.Exists()) canvas.DrawImage(Texture.Image, RectTransform.Rect.Flipped(), Texture.Sampling, Brush.For(color, look));
    }
}
