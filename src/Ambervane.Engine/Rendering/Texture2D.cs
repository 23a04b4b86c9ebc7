using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>RGBA pixels, row by row from the bottom. What is written shows after <see cref="Upload"/>.</summary>
public sealed class Texture2D : Texture
{
    private static readonly List<PictureFile> Files = [];

    /// <summary>The rectangles of the last few uploads, by version.</summary>
    private readonly PixelRect[] _uploads = new PixelRect[8];
    private readonly PictureFile? _file;
    private readonly Func<Color32[]>? _firstPixels;
    private readonly Sheet _sheet;
    private readonly bool _mipmaps;
    private Color32[]? _pixels;
    private Task<Color32[]>? _reading;
    private PixelRect _written, _changedSinceFirst;
    private int _shownVersion;

    /// <summary>A transparent, readable texture.</summary>
    public Texture2D(int width, int height, bool mipmaps = false) : base(width, height)
    {
        (_mipmaps, _sheet) = (mipmaps, new(width, height, mipmaps));
        IsReadable = true;
    }

    /// <summary>Counts as uploaded, but asks for its pixels only when they are first read, written or drawn.</summary>
    public Texture2D(int width, int height, Func<Color32[]> pixels) : this(width, height)
    {
        (_firstPixels, _written) = (pixels, Whole);
        Upload();
    }

    internal Texture2D(PictureFile file, bool readable) : this(file.Width, file.Height, mipmaps: !file.IsOpaque)
    {
        (_file, _firstPixels, IsReadable) = (file, file.ReadPixels, readable);
        Files.Add(file);
        LiveCount--;
    }

    public bool IsReadable { get; init; }

    /// <summary>The texture's own pixels, not a copy.</summary>
    public ReadOnlySpan<Color32> Pixels =>
        IsReadable ? Store : throw new InvalidOperationException($"The texture '{Name}' is not readable.");

    internal override SKRect Covered => _file != null && Version == 0 ? _file.Covered : Coverage.All;
    internal override bool IsOpaque => _file?.IsOpaque == true && Version == 0;
    internal override SKSamplingOptions Sampling => new(base.Sampling.Filter, _mipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None);

    internal override SKImage Image
    {
        get
        {
            if (_file != null && Version == 0) return _file.Image;
            if (_shownVersion != Version) PixelTransfer.Write(Store, Width, ChangedSince(_shownVersion), _sheet);
            _shownVersion = Version;
            return _sheet.Image;
        }
    }

    private Color32[] Store => _pixels ??= _reading?.GetAwaiter().GetResult() ?? _firstPixels?.Invoke() ?? new Color32[Width * Height];

    public Color32[] GetPixels(PixelRect area)
    {
        var copy = new Color32[area.Area];
        for (var row = 0; row < area.Height; row++)
        {
            Pixels.Slice(area.X + (area.Y + row) * Width, area.Width).CopyTo(copy.AsSpan(row * area.Width));
        }
        return copy;
    }

    public void SetPixels(ReadOnlySpan<Color32> pixels) => SetPixels(Whole, pixels);

    /// <param name="pixels">The rectangle's rows, packed; anything beyond them is ignored.</param>
    public void SetPixels(PixelRect area, ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(area, Whole.Intersect(area));
        for (var row = 0; row < area.Height; row++)
        {
            pixels.Slice(row * area.Width, area.Width).CopyTo(Store.AsSpan(area.X + (area.Y + row) * Width));
        }
        _written = _written.Union(_file != null && Version == 0 ? Whole : area);
    }

    /// <summary>Sends only the rectangle written since the last upload.</summary>
    public void Upload()
    {
        if (_written.IsEmpty) return;
        _uploads[++Version % _uploads.Length] = _written;
        if (Version > FirstVersion) _changedSinceFirst = _changedSinceFirst.Union(_written);
        _written = default;
    }

    public override PixelRect ChangedSince(int version)
    {
        if (Version - version > _uploads.Length) return version < FirstVersion ? Whole : _changedSinceFirst;
        PixelRect changed = default;
        while (version < Version) changed = changed.Union(_uploads[++version % _uploads.Length]);
        return changed;
    }

    public byte[] EncodePng() => PixelTransfer.EncodePng(Pixels, Width, Height);

    public override void DestroyNow()
    {
        base.DestroyNow();
        _sheet.Dispose();
        (_pixels, _reading) = (null, null);
    }

    /// <summary>Between scenes: each picture is decoded again when the next one asks for it.</summary>
    internal static void ReleaseDecodedFiles()
    {
        if (Gpu.Context != null) Files.ForEach(file => file.Release());
    }

    /// <summary>A readable picture is wanted for its pixels, so those are decoded ahead as well.</summary>
    internal void Prefetch()
    {
        _file?.Prefetch();
        if (_file != null && IsReadable && _pixels == null) _reading ??= Task.Run(_file.ReadPixels);
    }
}
