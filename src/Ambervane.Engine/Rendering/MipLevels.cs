using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// The smaller copies of a decoded picture that it is drawn from when shown small, each half the size of the one before.
/// They are made in memory, on the core that decoded the picture. The graphics card is only given them: before, the picture
/// was read back from it to make them, which held up a real card in the frame in which the picture was first shown small.
/// </summary>
internal static class MipLevels
{
    /// <summary>As many as <see cref="Gpu.Halvings"/> can ask for.</summary>
    public const int Most = 4;

    /// <param name="image">In memory, premultiplied, with four channels or with alpha alone.</param>
    public static SKImage[] Below(SKImage image)
    {
        var levels = new List<SKImage>(Most);
        using var whole = image.PeekPixels() ?? throw new ArgumentException("The picture is not in memory.", nameof(image));
        var above = whole;
        for (var level = 0; level < Most && (above.Width > 1 || above.Height > 1); level++)
        {
            using var half = new SKBitmap(above.Info.WithSize(Math.Max(above.Width / 2, 1), Math.Max(above.Height / 2, 1)));
            using (var target = half.PeekPixels()) Halve(above, target);
            half.SetImmutable();
            levels.Add(SKImage.FromBitmap(half));
            if (level > 0) above.Dispose();
            above = levels[^1].PeekPixels();
        }
        if (levels.Count > 0) above.Dispose();
        return [.. levels];
    }

    /// <summary>
    /// Each pixel is the mean of the two by two it stands for. Along an odd side, where that would leave a row or column
    /// out, three are weighed one, two, one, so that every pixel counts and the copy does not shift.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(SKPixmap source, SKPixmap target)
    {
        var channels = source.BytesPerPixel;
        ReadOnlySpan<byte> from = source.GetPixelSpan();
        var to = target.GetPixelSpan();
        Span<int> columns = stackalloc int[3], columnWeights = stackalloc int[3], rows = stackalloc int[3], rowWeights = stackalloc int[3];
        for (var y = 0; y < target.Height; y++)
        {
            var rowCount = Taps(y, source.Height, rows, rowWeights);
            for (var x = 0; x < target.Width; x++)
            {
                var columnCount = Taps(x, source.Width, columns, columnWeights);
                for (var channel = 0; channel < channels; channel++)
                {
                    var (sum, total) = (0, 0);
                    for (var j = 0; j < rowCount; j++)
                    {
                        var row = from.Slice(rows[j] * source.RowBytes, source.RowBytes);
                        for (var i = 0; i < columnCount; i++)
                        {
                            var weight = rowWeights[j] * columnWeights[i];
                            (sum, total) = (sum + weight * row[columns[i] * channels + channel], total + weight);
                        }
                    }
                    to[y * target.RowBytes + x * channels + channel] = (byte)((sum + total / 2) / total);
                }
            }
        }
    }

    /// <summary>Which pixels of a side a pixel of its half stands for, and how much each weighs.</summary>
    private static int Taps(int half, int side, Span<int> pixels, Span<int> weights)
    {
        if (side == 1)
        {
            (pixels[0], weights[0]) = (0, 1);
            return 1;
        }
        (pixels[0], pixels[1], pixels[2]) = (2 * half, 2 * half + 1, 2 * half + 2);
        if (side % 2 == 0)
        {
            (weights[0], weights[1]) = (1, 1);
            return 2;
        }
        (weights[0], weights[1], weights[2]) = (1, 2, 1);
        return 3;
    }
}
