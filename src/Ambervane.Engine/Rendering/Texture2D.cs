using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A stretch of one row of a picture. Good until the next call.</summary>
public delegate ReadOnlySpan<Color32> RowSource(int x, int y, int length);

/// <summary>RGBA pixels, row by row from the bottom. What is written shows after <see cref="Upload"/>.</summary>
public sealed class Texture2D : Texture
{
    private static readonly List<Texture2D> Shipped = [];

    /// <summary>The rectangles of the last few uploads, by version.</summary>
    private readonly PixelRect[] _uploads = new PixelRect[8];
    private readonly PictureFile? _file;
    private readonly RowSource? _rows;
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

    /// <summary>Counts as uploaded, but keeps no pixels unless they are read: it asks for the rows that it is about to draw.</summary>
    public Texture2D(int width, int height, RowSource rows) : this(width, height)
    {
        (_rows, _written) = (rows, Whole);
        Upload();
    }

    internal Texture2D(PictureFile file, bool readable) : this(file.Width, file.Height, mipmaps: !file.IsOpaque)
    {
        (_file, IsReadable) = (file, readable);
        Shipped.Add(this);
        LiveCount--;
    }

    public bool IsReadable { get; init; }

    /// <summary>The texture's own pixels, not a copy.</summary>
    public ReadOnlySpan<Color32> Pixels =>
        IsReadable ? Store : throw new InvalidOperationException($"The texture '{Name}' is not readable.");

    internal override bool IsOpaque => File?.IsOpaque == true;

    /// <summary>The file that it shows, until it is written to.</summary>
    internal PictureFile? File => Version == 0 ? _file : null;

    private Color32[] Store => _pixels ??= _reading?.GetAwaiter().GetResult() ?? _file?.ReadPixels() ?? GatherRows();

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

    /// <summary>In place of <see cref="SetPixels(PixelRect, ReadOnlySpan{Color32})"/>, when its source of rows has changed.</summary>
    public void MarkChanged(PixelRect area) => (_written, _pixels) = (_written.Union(area), null);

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

    public byte[] EncodePng() => PixelTransfer.EncodePng(Pixels.ToArray(), Width, Height);

    public override void DestroyNow()
    {
        base.DestroyNow();
        _sheet.Dispose();
        (_pixels, _reading) = (null, null);
    }

    /// <summary>Between scenes: each picture is decoded again when the next one asks for it.</summary>
    internal static void ReleaseDecodedFiles()
    {
        if (Gpu.Context == null) return;
        foreach (var texture in Shipped.Where(texture => texture.File != null))
        {
            texture.File!.Forget();
            (texture._pixels, texture._reading) = (null, null);
        }
    }

    internal override (Patch Patch, SKSamplingOptions Sampling) ShownAt(float magnification)
    {
        if (File is { } file) return (file.ShownAt(magnification), Sampling);
        var image = Rehearsal.IsRunning ? LastImage() : UpToDateImage();
        return (new(image), new(Sampling.Filter, _mipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None));
    }

    /// <summary>Whether the levels of its picture have come, for which it waits a few frames the first time it is shown small.</summary>
    internal bool HasLevels => File?.HasLevels == true;

    internal override Patch Sharpest(float magnification) => File?.ShownAt(magnification, levels: false) ?? ShownAt(magnification).Patch;

    /// <summary>A readable picture is wanted for its pixels, and may never be drawn itself.</summary>
    internal void Prefetch(bool halved)
    {
        if (!IsReadable) _file?.Prefetch(halved);
        else if (_file != null && _pixels == null) _reading ??= Task.Run(_file.ReadPixels);
    }

    /// <summary>Frees the uploaded copy of the pixels. It is made again when it is next drawn.</summary>
    internal void ReleaseImage()
    {
        _sheet.Dispose();
        _shownVersion = 0;
    }

    private Color32[] GatherRows()
    {
        var pixels = new Color32[Width * Height];
        for (var y = 0; _rows != null && y < Height; y++) _rows(0, y, Width).CopyTo(pixels.AsSpan(y * Width));
        return pixels;
    }

    private ReadOnlySpan<Color32> Row(int x, int y, int length) =>
        _pixels == null && _rows != null ? _rows(x, y, length) : Store.AsSpan(x + y * Width, length);

    /// <summary>
    /// What was last sent up, or a stand-in where nothing was: a scene's first frame draws it beforehand, and its rows
    /// would take longer to make and send than the drawing.
    /// </summary>
    private SKImage LastImage() => _shownVersion == 0 ? Rehearsal.StandInPicture(opaque: false, _mipmaps) : _sheet.Image;

    private SKImage UpToDateImage()
    {
        if (_shownVersion != Version) PixelTransfer.Write(Row, _shownVersion == 0 ? Whole : ChangedSince(_shownVersion), _sheet);
        _shownVersion = Version;
        return _sheet.Image;
    }
}
