using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A picture on disk. Only its header is read until it is needed.</summary>
internal sealed class PictureFile
{
    private static readonly Queue<PictureFile> Prefetched = [];

    private readonly string _path;
    private Task<Picture>? _decoding;
    private Picture? _shown;

    public PictureFile(string path)
    {
        _path = path;
        using var codec = Open();
        (Width, Height, IsOpaque) = (codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque);
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsOpaque { get; }

    public SKImage Image => Shown.Image;
    public SKRect Covered => Shown.Covered;

    private Picture Shown => _shown ??= Upload();

    /// <summary>
    /// Starts decoding on another core, so that a scene's pictures are ready side by side. A headless run may never draw.
    /// </summary>
    public void Prefetch()
    {
        if (Gpu.Context == null || _shown != null || _decoding != null) return;
        _decoding = Task.Run(Prepare);
        Prefetched.Enqueue(this);
    }

    /// <summary>One picture a frame goes to the graphics card before it is wanted, so that a dozen need not go at once.</summary>
    public static void UploadNextReady()
    {
        while (Prefetched.TryPeek(out var shown) && shown._decoding == null) Prefetched.Dequeue();
        if (Prefetched.TryPeek(out var next) && next._decoding!.IsCompletedSuccessfully) next._shown = next.Upload();
    }

    public void Release()
    {
        _shown?.Image.Dispose();
        _shown = null;
    }

    public Color32[] ReadPixels()
    {
        using var bitmap = Decode(SKAlphaType.Unpremul);
        using var decoded = SKImage.FromBitmap(bitmap);
        return PixelTransfer.Read(decoded, new(0, 0, Width, Height));
    }

    private SKCodec Open() => SKCodec.Create(_path) ?? throw new InvalidDataException($"{_path} is missing or is not a picture.");

    private Picture Upload()
    {
        var picture = _decoding?.GetAwaiter().GetResult() ?? Prepare();
        _decoding = null;
        if (Gpu.Context == null) return picture;
        using var decoded = picture.Image;
        return picture with { Image = decoded.ToTextureImage(Gpu.Context, mipmapped: !IsOpaque, budgeted: false) };
    }

    private Picture Prepare()
    {
        using var bitmap = Decode(SKAlphaType.Premul);
        if (IsOpaque) return new(SKImage.FromBitmap(bitmap), Coverage.All);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var covered = Coverage.Of(pixels, Width);
        if (!IsAllWhite(pixels)) return new(SKImage.FromBitmap(bitmap), covered);

        // A mask needs only its alpha, in a quarter of the memory. The paint, which is white, gives the colour back.
        using var alpha = bitmap.Copy(SKColorType.Alpha8);
        return new(SKImage.FromBitmap(alpha), covered);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsAllWhite(ReadOnlySpan<uint> premultiplied)
    {
        foreach (var pixel in premultiplied)
        {
            if (pixel != (pixel & 0xff) * 0x01010101) return false;
        }
        return true;
    }

    private SKBitmap Decode(SKAlphaType alpha)
    {
        using var codec = Open();
        var bitmap = SKBitmap.Decode(codec, Gpu.Format(Width, Height, IsOpaque ? SKAlphaType.Opaque : alpha))
            ?? throw new InvalidDataException($"{_path} is damaged.");
        bitmap.SetImmutable();
        return bitmap;
    }

    private sealed record Picture(SKImage Image, SKRect Covered);
}
