using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>A whole texture stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    internal override void Draw(SKCanvas canvas, Color color, Look look)
    {
        if (Texture.Exists()) Texture.Draw(canvas, RectTransform.Rect.Flipped(), Brush.For(color, look));
    }
}
