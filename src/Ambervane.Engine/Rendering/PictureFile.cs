using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A picture on disk. Only its header is read until it is needed.</summary>
internal sealed class PictureFile
{
    private readonly string _path;
    private Task<SKImage>? _decoding;
    private SKImage? _image;

    public PictureFile(string path)
    {
        _path = path;
        using var codec = Open();
        (Width, Height, IsOpaque) = (codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque);
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsOpaque { get; }

    public SKImage Image
    {
        get
        {
            if (_image != null) return _image;
            var decoded = _decoding?.GetAwaiter().GetResult() ?? Decode(SKAlphaType.Premul);
            _decoding = null;
            if (Gpu.Context == null) return _image = decoded;
            using (decoded) return _image = decoded.ToTextureImage(Gpu.Context, mipmapped: !IsOpaque, budgeted: false);
        }
    }

    /// <summary>
    /// Starts decoding on another core, so that a scene's pictures are ready side by side. A headless run may never draw.
    /// </summary>
    public void Prefetch()
    {
        if (Gpu.Context != null && _image == null) _decoding ??= Task.Run(() => Decode(SKAlphaType.Premul));
    }

    public void Release()
    {
        _image?.Dispose();
        _image = null;
    }

    public Color32[] ReadPixels()
    {
        using var decoded = Decode(SKAlphaType.Unpremul);
        return PixelTransfer.Read(decoded, new(0, 0, Width, Height));
    }

    private SKCodec Open() => SKCodec.Create(_path) ?? throw new InvalidDataException($"{_path} is missing or is not a picture.");

    private SKImage Decode(SKAlphaType alpha)
    {
        using var codec = Open();
        using var bitmap = SKBitmap.Decode(codec, Gpu.Format(Width, Height, IsOpaque ? SKAlphaType.Opaque : alpha))
            ?? throw new InvalidDataException($"{_path} is damaged.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
