using System.Buffers;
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
            image.ReadPixels(Straight(area), (nint)address, area.Width * sizeof(Color32), area.X, image.Height - area.YMax);
        }

        // Turned half round and then mirrored, which needs no second array.
        pixels.AsSpan().Reverse();
        for (var row = 0; row < area.Height; row++) pixels.AsSpan(row * area.Width, area.Width).Reverse();
        return pixels;
    }

    public static void Write(ReadOnlySpan<Color32> pixels, int width, PixelRect area, Sheet sheet)
    {
        using var patch = ToImage(pixels, width, area);
        sheet.Paint().DrawImage(patch, area.X, sheet.Height - area.YMax, SKSamplingOptions.Default, Gpu.Replace);
    }

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var image = ToImage(pixels, width, new(0, 0, width, height));
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private static SKImage ToImage(ReadOnlySpan<Color32> pixels, int width, PixelRect area)
    {
        var topDown = ArrayPool<Color32>.Shared.Rent(area.Area);
        Flip(pixels, width, area, topDown);
        SKImage image;
        fixed (Color32* address = topDown) image = SKImage.FromPixelCopy(Straight(area), (nint)address);
        ArrayPool<Color32>.Shared.Return(topDown);
        return image;
    }

    private static SKImageInfo Straight(PixelRect area) => Gpu.Format(area.Width, area.Height, SKAlphaType.Unpremul);

    private static void Flip(ReadOnlySpan<Color32> source, int width, PixelRect area, Span<Color32> target)
    {
        for (var row = 0; row < area.Height; row++)
        {
            source.Slice(area.X + (area.YMax - 1 - row) * width, area.Width).CopyTo(target[(row * area.Width)..]);
        }
    }
}
