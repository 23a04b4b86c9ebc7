/*
 * Holds an image as floating-point pixels, filled from a colour function, Skia drawing commands or
 * an SVG drawing. The static makers all end in the first Of, which computes the rows in parallel;
 * FromSvg gets there through Draw. A finished picture can be changed in place through the indexer
 * or Paste, and ToBitmap turns it into eight-bit Skia pixels.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ambervane.Tools.Painting;

/// <summary>Colours from 0 to 1 with straight alpha, top row first.</summary>
internal sealed class Picture(int width, int height)
{
    private readonly Vector4[] _pixels = new Vector4[width * height];

    public int Width => width;
    public int Height => height;
    public Field Alpha => Field.Of(width, height, (x, y) => this[x, y].W);

    /// <summary>
    /// Returns a reference into the array, so assigning to it changes the picture. Keep x below
    /// Width: only the combined index is bounds-checked, not each coordinate.
    /// </summary>
    public ref Vector4 this[int x, int y] => ref _pixels[y * width + x];

    public static Picture Of(int width, int height, Func<int, int, Vector4> colour)
    {
        var picture = new Picture(width, height);
        // Rows run on several threads at once, so the colour function must bear concurrent calls.
        // Each row writes only its own pixels.
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++) picture[x, y] = colour(x, y);
        });
        return picture;
    }

    public static Picture Of(Vector3 colour, Field alpha) => Of(alpha.Width, alpha.Height, (x, y) => new(colour, alpha[x, y]));

    public static Picture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        // Pixels gives colours with the premultiplied alpha divided out again, which is the
        // straight alpha stored here.
        var pixels = bitmap.Pixels;
        return Of(width, height, (x, y) =>
        {
            var pixel = pixels[y * width + x];
            return new Vector4(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha) / 255;
        });
    }

    /// <summary>Renders a drawing from tools/sources at a multiple of its own size.</summary>
    public static Picture FromSvg(string source, float scale) => FromSvg(XElement.Load(Repository.Source(source)), scale);

    public static Picture FromSvg(XElement markup, float scale)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(markup.ToString()) ?? throw new InvalidDataException("The markup is not a drawing.");
        return Draw((int)MathF.Round(drawing.CullRect.Width * scale), (int)MathF.Round(drawing.CullRect.Height * scale), canvas =>
        {
            canvas.Scale(scale);
            canvas.DrawPicture(drawing);
        });
    }

    /// <summary>Lays another picture over this one, its top left corner at the given pixel.</summary>
    public void Paste(Picture over, int left = 0, int top = 0) => Parallel.For(Math.Max(0, top), Math.Min(height, top + over.Height), y =>
    {
        for (var x = Math.Max(0, left); x < Math.Min(width, left + over.Width); x++)
        {
            Vector4 front = over[x - left, y - top], back = this[x, y];
            var alpha = front.W + back.W * (1 - front.W);
            // Two layers of alpha 0.5 give 0.75, of which the front's share is 0.5 / 0.75, about
            // 0.67. Where both are fully transparent the division would be 0 / 0, so the pixel is
            // left alone.
            if (alpha > 0) this[x, y] = Vector4.Lerp(back, front, front.W / alpha) with { W = alpha };
        }
    });

    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = bitmap.GetPixelSpan();
        // Byte 6 is channel 2, blue, of pixel 1. Adding 0.5 makes the cast round to the nearest
        // value instead of cutting down.
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(Math.Clamp(_pixels[i / 4][i % 4], 0, 1) * 255 + 0.5f);
        return bitmap;
    }
}
