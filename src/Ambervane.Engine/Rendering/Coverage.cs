using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>The part of a picture that is not clear, in pixels from its top left. The rest need not be kept or drawn.</summary>
internal static class Coverage
{
    /// <summary>Pixels kept round it, into which filtering may bleed when the picture is shown small.</summary>
    private const int Margin = 6;

    /// <param name="pixels">Premultiplied, so that a clear pixel is zero; rows from the top.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SKRectI Of(ReadOnlySpan<uint> pixels, int width)
    {
        var (height, found) = (pixels.Length / width, default(PixelRect));
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var left = row.IndexOfAnyExcept(0u);
            if (left >= 0) found = found.Union(PixelRect.Between(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1));
        }
        var box = PixelRect.Between(Even(found.X - Margin), Even(found.Y - Margin), Even(found.XMax + Margin), Even(found.YMax + Margin))
            .Intersect(new(0, 0, width, height));
        return new(box.X, box.Y, box.XMax, box.YMax);
    }

    /// <summary>A picture cut to this part then halves cleanly into its mipmap.</summary>
    private static int Even(int pixel) => pixel & ~1;
}
