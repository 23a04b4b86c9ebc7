using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// A picture on disk. Only its header is read until it is needed, and no more of it is kept than the screen shows.
/// When more is wanted, as after the window has grown, it is read again.
/// </summary>
internal sealed class PictureFile
{
    /// <summary>A halved picture may be stretched this much, as by a dialog that bounces open, before it is read again.</summary>
    private const float Leeway = 1.2f;

    /// <summary>Pixels of a backdrop kept round those in view.</summary>
    private const int Spare = 8;

    private const int IdleFrames = 60;

    private static readonly Queue<PictureFile> Prefetched = [];
    private static readonly List<PictureFile> Passing = [];

    private readonly string _path;
    private readonly bool _isPassing;
    private Task<Patch>? _decoding;
    private Patch? _kept;
    private bool _hasMipmaps, _wasCut;
    private long _shownFrame;

    /// <param name="passing">Not read ahead, and let go soon after it was last shown.</param>
    public PictureFile(string path, bool passing)
    {
        (_path, _isPassing) = (path, passing);
        if (passing) Passing.Add(this);
        using var codec = PictureDecoder.Open(path);
        (Width, Height, IsOpaque) = (codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque);
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsOpaque { get; }

    private Patch Kept => _kept ??= Upload();

    /// <summary>
    /// Starts decoding on another core, so that a scene's pictures are ready side by side. A headless run may never draw.
    /// </summary>
    public void Prefetch(bool halved)
    {
        if (!_isPassing) ReadAhead(halved);
    }

    /// <summary>For a passing picture, as a dialog is about to show it: reading it while the frame is drawn took too long.</summary>
    public void ReadAhead(bool halved = false)
    {
        if (Gpu.Context == null || _kept != null || _decoding != null) return;
        _decoding = Task.Run(() => PictureDecoder.ReadPatch(_path, halved));
        Prefetched.Enqueue(this);

        // Wanted now, even if the dialog fades in from nothing: it is not let go as soon as it has been sent up.
        _shownFrame = Time.Frame;
    }

    /// <summary>One picture a frame goes to the graphics card before it is wanted, so that a dozen need not go at once.</summary>
    public static void UploadNextReady()
    {
        while (Prefetched.TryPeek(out var shown) && shown._decoding == null) Prefetched.Dequeue();
        if (Prefetched.TryPeek(out var next) && next._decoding!.IsCompletedSuccessfully) next._kept = next.Upload();
    }

    public static void ReleaseIdle()
    {
        foreach (var file in Passing)
        {
            if (Time.Frame - file._shownFrame > IdleFrames) file.Release();
        }
    }

    /// <summary>It has mipmaps only once it has been shown small enough to need them.</summary>
    public (Patch Patch, bool Mipmapped) ShownAt(float magnification)
    {
        if (Rehearsal.IsRunning) return Rehearsed(magnification);
        _shownFrame = Time.Frame;
        if (Kept.Detail < 1 && magnification > Kept.Detail * Leeway) Release();
        var mipmapped = !IsOpaque && Gpu.Halvings(magnification / Kept.Detail) > 0;
        if (mipmapped && !_hasMipmaps && Gpu.Context != null)
        {
            // The levels are made in memory and sent up with the picture. Software OpenGL took a tenth of a second to make
            // them itself, the first time a small picture such as the brush cursor was shown.
            using var inMemory = Kept.Image.ToRasterImage(ensurePixelData: true);
            Replace(Kept with { Image = inMemory.ToTextureImage(Gpu.Context, mipmapped: true, budgeted: false) });
            _hasMipmaps = true;
        }
        return (Kept, mipmapped);
    }

    /// <summary>
    /// A backdrop is large enough for any window. What this one leaves out goes, once, when it is first shown. What a scene's
    /// first frame draws beforehand is no view of it.
    /// </summary>
    public void KeepOnly(SKRect seen, SKRect withinReach)
    {
        var whole = SKRect.Create(Width, Height);
        if (Gpu.Context == null || Rehearsal.IsRunning || !seen.IntersectsWith(whole)) return;
        if (!Kept.Area.Contains(SKRect.Intersect(seen, whole))) Release();
        if (_wasCut) return;
        _wasCut = true;
        var part = SKRectI.Round(SKRect.Intersect(SKRect.Inflate(withinReach, Spare, Spare), whole));
        if (part == whole) return;
        using var cut = Gpu.CreateSurface(part.Width, part.Height, mipmaps: false);
        cut.Canvas.DrawImage(Kept.Image, -part.Left, -part.Top, SKSamplingOptions.Default, Gpu.Replace);
        Replace(new(cut.Snapshot(), part));
    }

    /// <summary>For a new scene, in which it starts afresh.</summary>
    public void Forget()
    {
        Release();
        _wasCut = false;
    }

    public Color32[] ReadPixels() => PictureDecoder.ReadPixels(_path);

    /// <summary>
    /// Drawn beforehand, it is not a view: it shows what is kept, or a stand-in of its kind where it is not yet read or lacks
    /// the mipmap levels, which would take longer to make than the drawing.
    /// </summary>
    private (Patch Patch, bool Mipmapped) Rehearsed(float magnification)
    {
        var mipmapped = !IsOpaque && Gpu.Halvings(magnification / (_kept?.Detail ?? 1)) > 0;
        if (_kept is { } kept && (_hasMipmaps || !mipmapped)) return (kept, mipmapped);
        var read = _kept ?? (_decoding is { IsCompletedSuccessfully: true } decoding ? decoding.Result : null);
        var standIn = Rehearsal.StandInPicture(IsOpaque, mipmapped, read?.Image.ColorType == SKColorType.Alpha8);
        return (new(standIn, SKRect.Create(Width, Height)), mipmapped);
    }

    private void Release()
    {
        Replace(null);
        _hasMipmaps = false;
    }

    private void Replace(Patch? patch)
    {
        if (_kept?.Image != patch?.Image) _kept?.Image.Dispose();
        _kept = patch;
    }

    private Patch Upload()
    {
        var patch = _decoding?.GetAwaiter().GetResult() ?? PictureDecoder.ReadPatch(_path, halved: false);
        _decoding = null;
        if (Gpu.Context == null) return patch;
        using var decoded = patch.Image;
        return patch with { Image = decoded.ToTextureImage(Gpu.Context, mipmapped: false, budgeted: false) };
    }
}
