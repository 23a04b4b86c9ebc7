/*
 * Decodes a picture file with Skia, either to straight-alpha pixels or to a premultiplied patch,
 * cropped and perhaps halved, for drawing. Both ways go through Decode, which throws
 * InvalidDataException when the file cannot be opened or decoded. No state is kept between calls,
 * and the caller owns the image in the patch.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>Reads picture files into memory. Any thread may call it.</summary>
internal static class PictureDecoder
{
    public static SKCodec Open(string path) =>
        SKCodec.Create(path) ?? throw new InvalidDataException($"{path} is missing or is not a picture.");

    public static Color32[] ReadPixels(string path)
    {
        using var bitmap = Decode(path, SKAlphaType.Unpremul);
        using var decoded = SKImage.FromBitmap(bitmap);
        return PixelTransfer.Read(decoded, new(0, 0, bitmap.Width, bitmap.Height));
    }

    /// <summary>The picture without its clear margins.</summary>
    public static Patch ReadPatch(string path, bool halved)
    {
        using var bitmap = Decode(path, SKAlphaType.Premul);
        // With no transparency there is no margin to cut, so an opaque picture comes back whole
        // and at full size, even if halved was asked for.
        if (bitmap.AlphaType == SKAlphaType.Opaque) return new(SKImage.FromBitmap(bitmap));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var area = Coverage.Of(pixels, bitmap.Width);
        // Halves round up, so an area 5 wide gives 3 and one 1 wide stays 1.
        var size = halved ? Gpu.Format((area.Width + 1) / 2, (area.Height + 1) / 2) : Gpu.Format(area.Width, area.Height);

        // A mask needs only its alpha, in a quarter of the memory. The paint, which is white, gives the colour back.
        using var kept = new SKBitmap(IsAllWhite(pixels) ? size.WithColorType(SKColorType.Alpha8) : size);
        using var whole = bitmap.PeekPixels();
        using var covered = whole.ExtractSubset(area)!;
        using var target = kept.PeekPixels();
        covered.ScalePixels(target, Gpu.Smooth);
        kept.SetImmutable();
        return new(SKImage.FromBitmap(kept), area);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsAllWhite(ReadOnlySpan<uint> premultiplied)
    {
        foreach (var pixel in premultiplied)
        {
            // White, premultiplied, has four equal bytes: 0x80808080 passes, as does clear 0, but
            // 0xFF0000FF does not.
            if (pixel != (pixel & 0xff) * 0x01010101) return false;
        }
        return true;
    }

    private static SKBitmap Decode(string path, SKAlphaType alpha)
    {
        using var codec = Open(path);
        var info = codec.Info;
        var bitmap = SKBitmap.Decode(codec, Gpu.Format(info.Width, info.Height, info.IsOpaque ? SKAlphaType.Opaque : alpha))
            ?? throw new InvalidDataException($"{path} is damaged.");
        // Immutable pixels can be shared with an image instead of copied.
        bitmap.SetImmutable();
        return bitmap;
    }
}
