using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>A sprite stretched over the rectangle, sliced if it has a border. Without a sprite it is a plain fill.</summary>
public sealed class Image : Graphic
{
    /// <summary>Layout units that one world unit of a sprite takes up.</summary>
    public const float UnitSize = 100;

    /// <summary>Just under half a pixel: a stretched slice stops short of its ends, or the border would be smeared along it.</summary>
    private const float Inset = 0.499f;

    private static readonly SKPaint Fill = new();

    public Sprite? Sprite;

    internal override void Draw(SKCanvas canvas, Color color, Look look)
    {
        if (color.A <= 0 || Sprite?.Texture.IsDestroyed == true) return;
        var box = RectTransform.Rect.Flipped();
        if (!Sprite.Exists())
        {
            Fill.Color = Brush.Apply(color, look).ToSkia();
            canvas.DrawRect(box, Fill);
        }
        else if (Sprite.Border == 0) Sprite.Texture.Draw(canvas, Sprite.Source, box, Brush.For(color, look));
        else DrawSliced(canvas, Sprite, box, Brush.For(color, look));
    }

    private static void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect box, SKPaint paint)
    {
        var from = sprite.Source;
        var edge = MathF.Min(sprite.Border * UnitSize / sprite.PixelsPerUnit, MathF.Min(box.Width, box.Height) / 2);

        // Borders that meet, as on a round-ended bar, still leave a middle to stretch.
        var border = MathF.Min(sprite.Border, (MathF.Min(from.Width, from.Height) - 1) / 2);
        ReadOnlySpan<float> sourceX = [from.Left, from.Left + border, from.Right - border, from.Right];
        ReadOnlySpan<float> sourceY = [from.Top, from.Top + border, from.Bottom - border, from.Bottom];
        ReadOnlySpan<float> x = [box.Left, box.Left + edge, box.Right - edge, box.Right];
        ReadOnlySpan<float> y = [box.Top, box.Top + edge, box.Bottom - edge, box.Bottom];
        var patch = sprite.Texture.Sharpest(canvas.Magnification(SKRect.Create(sprite.Border, 1), SKRect.Create(edge, 1)));
        var inset = Inset / patch.Detail;
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var source = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
            source.Inflate(column == 1 ? -inset : 0, row == 1 ? -inset : 0);
            patch.Draw(canvas, source, new SKRect(x[column], y[row], x[column + 1], y[row + 1]), Gpu.Smooth, paint);
        }
    }
}
