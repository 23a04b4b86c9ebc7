/*
 * Copies straight-alpha pixels between bottom-up rows and top-down Skia pictures. Read fills an
 * array from part of an image. Write and EncodePng both have ToImage build a picture from a row
 * source, then draw it on a sheet or encode it.
 */
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Moves pixels between our rows, which count from the bottom, and Skia's, which count from the top.</summary>
internal static unsafe class PixelTransfer
{
    public static Color32[] Read(SKImage image, PixelRect area)
    {
        var pixels = new Color32[area.Area];
        fixed (Color32* address = pixels)
        {
            // The area's top row comes first: in an image 10 high, an area with YMax 4 starts at
            // row 6.
            image.ReadPixels(Straight(area), (nint)address, area.Width * sizeof(Color32), area.X, image.Height - area.YMax);
        }

        // Turned half round and then mirrored, which needs no second array.
        pixels.AsSpan().Reverse();
        // Rows ab, cd became dc, ba above; reversing each gives cd, ab, so only the row order has
        // changed.
        for (var row = 0; row < area.Height; row++) pixels.AsSpan(row * area.Width, area.Width).Reverse();
        return pixels;
    }

    public static void Write(RowSource rows, PixelRect area, Sheet sheet)
    {
        using var patch = ToImage(rows, area);
        sheet.Paint().DrawImage(patch, area.X, sheet.Height - area.YMax, SKSamplingOptions.Default, Gpu.Replace);
    }

    public static byte[] EncodePng(Color32[] pixels, int width, int height)
    {
        // Row 0 of the array becomes the bottom line of the PNG.
        using var image = ToImage((x, y, length) => pixels.AsSpan(x + y * width, length), new(0, 0, width, height));
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private static SKImage ToImage(RowSource rows, PixelRect area)
    {
        using var bitmap = new SKBitmap(Straight(area));
        var topDown = new Span<Color32>((void*)bitmap.GetPixels(), area.Area);
        // Starts at the area's highest row, YMax - 1, and works down.
        for (var row = 0; row < area.Height; row++) rows(area.X, area.YMax - 1 - row, area.Width).CopyTo(topDown[(row * area.Width)..]);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImageInfo Straight(PixelRect area) => Gpu.Format(area.Width, area.Height, SKAlphaType.Unpremul);
}
