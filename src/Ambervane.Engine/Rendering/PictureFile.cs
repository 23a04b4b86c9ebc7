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

    /// <summary>The most pixels of a picture that is read for a scene's first frame, which draws every kind beforehand.</summary>
    private const int SmallArea = 128 * 128;

    private readonly string _path;
    private readonly bool _isPassing;
    private Task<Read>? _decoding;
    private Patch? _kept;

    /// <summary>Its mipmap levels, each given to the graphics card as a picture of its own. None until it is shown small.</summary>
    private Patch[]? _levels;

    /// <summary>Once it has been shown small, it is read with its levels from then on.</summary>
    private bool _wantsLevels;

    /// <summary>It is read again for the levels of what is kept, which was read without them.</summary>
    private Task<Read>? _leveling;

    private bool _wasCut;
    private long _shownFrame;

    /// <summary>Kept, shown or not, until it is let go.</summary>
    private bool _atHand;

    /// <summary>The frames count afresh, and nothing asks to keep a picture yet.</summary>
    static PictureFile() => ProcessState.OnReset(() => Passing.ForEach(file => (file._atHand, file._shownFrame) = (false, 0)));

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

    /// <summary>In memory, or as good as: showing it now would not wait for the file.</summary>
    public bool IsAtHand => _kept != null || _decoding?.IsCompleted == true;

    public bool HasLevels => _levels != null;

    private Patch Kept => _kept ??= Upload();

    /// <summary>
    /// Starts decoding on another core, so that a scene's pictures are ready side by side. A headless run may never draw.
    /// </summary>
    public void Prefetch(bool halved)
    {
        if (!_isPassing && Gpu.Context != null) ReadAhead(halved);
    }

    /// <summary>For a passing picture, as a dialog is about to show it: reading it while the frame is drawn took too long.</summary>
    public void ReadAhead(bool halved = false)
    {
        if (_kept != null || _decoding != null) return;
        var levels = _wantsLevels;
        _decoding = Task.Run(() => Decode(halved, levels));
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
            if (file._atHand || Time.Frame - file._shownFrame <= IdleFrames) continue;
            file.Release();
            file.DropRead();
        }
    }

    /// <summary>Reads a passing picture ahead and keeps it until it is let go, when it goes as if it had just been shown.</summary>
    public void KeepAtHand(bool kept)
    {
        _atHand = kept;
        if (kept) ReadAhead();
        else _shownFrame = Time.Frame;
    }

    /// <summary>
    /// The mipmap level that the graphics card would read, which is drawn as it is. Software OpenGL took a tenth of a second
    /// to make the levels itself, the first time a small picture such as the brush cursor was shown.
    /// </summary>
    /// <param name="levels">Whether a smaller level may stand for it, which a picture drawn in pieces of several sizes does not want.</param>
    public Patch ShownAt(float magnification, bool levels = true)
    {
        if (Rehearsal.IsRunning) return Rehearsed();
        _shownFrame = Time.Frame;
        if (Kept.Detail < 1 && magnification > Kept.Detail * Leeway) Release();
        var halvings = levels && !IsOpaque ? Gpu.Halvings(magnification / Kept.Detail) : 0;
        if (halvings > 0 && _levels == null) MakeLevels();
        halvings = Math.Min(halvings, _levels?.Length ?? 0);
        return halvings == 0 ? Kept : _levels![halvings - 1];
    }

    /// <summary>
    /// The first time it is shown small it is read again on another core, and shown whole until its levels are ready. Levels
    /// for every picture as it was read took 13 MB more memory, for pictures that are never shown small, and slowed the load.
    /// A run without a graphics card waits for them.
    /// </summary>
    private void MakeLevels()
    {
        _wantsLevels = true;
        var halved = Kept.Detail < 1;
        _leveling ??= Task.Run(() => Decode(halved, levels: true));
        if (Gpu.Context != null && !_leveling.IsCompleted) return;
        var (whole, levels) = _leveling.GetAwaiter().GetResult();
        _leveling = null;
        whole.Image.Dispose();
        _levels = [.. levels!.Select(level => Kept with { Image = ToCard(level) })];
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
        (_wasCut, _atHand) = (false, false);
    }

    public Color32[] ReadPixels() => PictureDecoder.ReadPixels(_path);

    /// <summary>
    /// Drawn beforehand, it is not a view: it shows what is kept, or a stand-in of its kind where a large picture is not yet
    /// read. A small one is read itself: one stand-in for several small pictures, such as a burst's chips, would show the
    /// driver a drawing over one picture where the game draws over several at once. A level is drawn as a picture of its own.
    /// </summary>
    private Patch Rehearsed()
    {
        if (_kept is { } kept) return kept;
        if (Width * Height <= SmallArea) return Kept;
        var read = _decoding is { IsCompletedSuccessfully: true } decoding ? decoding.Result.Whole.Image : null;
        var standIn = Rehearsal.StandInPicture(IsOpaque, mipmapped: false, read?.ColorType == SKColorType.Alpha8);
        return new(standIn, SKRect.Create(Width, Height));
    }

    private void Release()
    {
        Replace(null);
        foreach (var level in _levels ?? []) level.Image.Dispose();
        _levels = null;
        _leveling?.ContinueWith(Discard, TaskScheduler.Default);
        _leveling = null;
    }

    /// <summary>What was read ahead and never shown.</summary>
    private void DropRead()
    {
        if (_decoding is not { IsCompletedSuccessfully: true } read) return;
        _decoding = null;
        Discard(read);
    }

    private static void Discard(Task<Read> read)
    {
        if (!read.IsCompletedSuccessfully) return;
        read.Result.Whole.Image.Dispose();
        foreach (var level in read.Result.Levels ?? []) level.Dispose();
    }

    private void Replace(Patch? patch)
    {
        if (_kept?.Image != patch?.Image) _kept?.Image.Dispose();
        _kept = patch;
    }

    /// <summary>On any thread. A picture that is opaque fills a room and is never shown small.</summary>
    private Read Decode(bool halved, bool levels)
    {
        var whole = PictureDecoder.ReadPatch(_path, halved);
        return new(whole, levels && !IsOpaque ? MipLevels.Below(whole.Image) : null);
    }

    private Patch Upload()
    {
        var (whole, levels) = _decoding?.GetAwaiter().GetResult() ?? Decode(halved: false, _wantsLevels);
        _decoding = null;
        _levels = levels?.Select(level => whole with { Image = ToCard(level) }).ToArray();
        return whole with { Image = ToCard(whole.Image) };
    }

    private static SKImage ToCard(SKImage decoded)
    {
        if (Gpu.Context == null) return decoded;
        using (decoded) return decoded.ToTextureImage(Gpu.Context, mipmapped: false, budgeted: false);
    }

    /// <param name="Levels">None unless they were asked for.</param>
    private readonly record struct Read(Patch Whole, SKImage[]? Levels);
}
