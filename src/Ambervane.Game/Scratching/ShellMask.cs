using System.Runtime.CompilerServices;

namespace Ambervane.Game.Scratching;

/// <summary>
/// How much shell is left on each pixel of a sprite, and which pixels count as opened. Rows run from the bottom. Only a
/// scratchable pixel is ever opened: the air around a stone and its faint edge are ground with the rest but never counted.
/// </summary>
internal sealed class ShellMask
{
    /// <summary>An alpha up to this is as good as gone.</summary>
    private const float Trace = 0.001f;

    private readonly Sprite _source;
    private readonly float _validThreshold;
    private readonly bool[] _openedMap;
    private readonly int _totalScratchablePixels;
    private int _openedPixelCount;

    // A row is made from the source when it is first worked on, so a stone that only lies in the market has next to none.
    private readonly float[]?[] _alpha;

    /// <param name="validThreshold">A source pixel is scratchable when its alpha is above this.</param>
    public ShellMask(Sprite source, float validThreshold)
    {
        (_source, _validThreshold, Width, Height) = (source, validThreshold, source.Rect.Width, source.Rect.Height);
        (_alpha, _openedMap) = (new float[Height][], new bool[Width * Height]);
        for (var y = 0; y < Height; y++) _totalScratchablePixels += CountScratchable(SourceRow(y));
    }

    public int Width { get; }
    public int Height { get; }
    public PixelRect Whole => new(0, 0, Width, Height);
    public bool[] OpenedMap => _openedMap;
    public int TotalScratchablePixels => _totalScratchablePixels;
    public int OpenedPixelCount => _openedPixelCount;
    public float OpenedRatio => _totalScratchablePixels > 0 ? (float)_openedPixelCount / _totalScratchablePixels : 0;

    /// <summary>Holds every pixel that was <see cref="Cut"/>.</summary>
    public PixelRect CutArea { get; private set; }

    public ReadOnlySpan<Color32> SourceRow(int y) =>
        _source.Texture.Pixels.Slice(_source.Rect.X + (_source.Rect.Y + y) * _source.Texture.Width, Width);

    /// <summary>What is left of a row, or nothing while the row is still as the source has it.</summary>
    public ReadOnlySpan<float> WornRow(int y) => _alpha[y];

    public float AlphaAt(int x, int y) => Row(y)[x];

    public bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    /// <summary>Takes all the shell off one pixel; false when there was none.</summary>
    public bool Cut(int x, int y)
    {
        var changed = false;
        Grind(new(x, y, 1, 1), strength: 1, openedThreshold: 1, ref changed);
        if (changed) CutArea = CutArea.Union(new(x, y, 1, 1));
        return changed;
    }

    /// <summary>
    /// Grinds a block; true when nothing is left of it. Below full strength the work stops at the first pixel that holds out,
    /// so the edge of a window crumbles pixel by pixel.
    /// </summary>
    public bool Grind(PixelRect block, float strength, float openedThreshold, ref bool changed)
    {
        for (int y = block.Y, right = block.XMax; y < block.YMax; y++)
        {
            var row = Row(y);
            var source = SourceRow(y);
            for (var x = block.X; x < right; x++)
            {
                if (row[x] <= 0) continue;
                changed = true;
                var left = row[x] = MathF.Max(row[x] - strength, 0);
                if (left < openedThreshold && IsScratchable(source[x])) MarkOpened(x + y * Width);
                if (left > Trace) return false;
            }
        }
        return true;
    }

    public bool IsBare(PixelRect block)
    {
        for (var y = block.Y; y < block.YMax; y++)
        {
            foreach (var alpha in Row(y).AsSpan(block.X, block.Width))
            {
                if (alpha > Trace) return false;
            }
        }
        return true;
    }

    public void OpenAll()
    {
        // An alpha never rises again, so one empty row serves for all.
        Array.Fill(_alpha, new float[Width]);
        for (var y = 0; y < Height; y++)
        {
            var source = SourceRow(y);
            var opened = _openedMap.AsSpan(y * Width, Width);
            for (var x = 0; x < Width; x++) opened[x] = IsScratchable(source[x]);
        }
        _openedPixelCount = _totalScratchablePixels;
    }

    /// <summary>
    /// Shell is written as opened when it was opened, so a faint coat that nobody touched stays on. Anything else is written
    /// as opened when it is bare, as the air around the stone always is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] Save()
    {
        var saved = new bool[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            var source = SourceRow(y);
            var worn = WornRow(y);
            var opened = _openedMap.AsSpan(y * Width, Width);
            for (var x = 0; x < Width; x++)
            {
                saved[x + y * Width] = IsScratchable(source[x]) ? opened[x] : (worn.IsEmpty ? source[x].A / 255f : worn[x]) <= Trace;
            }
        }
        return MaskCodec.Encode(saved);
    }

    /// <summary>
    /// Clears the saved runs and counts afresh. Only shell that the runs wore away is opened: never the air around the stone, nor
    /// a faint coat that still has its alpha, though that is below the opened threshold.
    /// </summary>
    public void Restore(ReadOnlySpan<byte> runs, float openedThreshold)
    {
        MaskCodec.Decode(runs, AllRows());
        _openedPixelCount = 0;
        for (int y = 0, i = 0; y < Height; y++)
        {
            var row = Row(y);
            foreach (var pixel in SourceRow(y))
            {
                var left = row[i - y * Width];
                _openedMap[i] = IsScratchable(pixel) && left <= openedThreshold && left < pixel.A / 255f;
                if (_openedMap[i++]) _openedPixelCount++;
            }
        }
    }

    // These two run for every pixel from a stone's first frame on, long before the runtime would get round to optimising them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CountScratchable(ReadOnlySpan<Color32> pixels)
    {
        var count = 0;
        foreach (var pixel in pixels) count += IsScratchable(pixel) ? 1 : 0;
        return count;
    }

    private bool IsScratchable(Color32 source) => source.A / 255f > _validThreshold;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Row(int y)
    {
        if (_alpha[y] is { } worn) return worn;
        var row = _alpha[y] = new float[Width];
        var source = SourceRow(y);
        for (var x = 0; x < row.Length; x++) row[x] = source[x].A / 255f;
        return row;
    }

    private float[][] AllRows()
    {
        for (var y = 0; y < Height; y++) Row(y);
        return _alpha!;
    }

    private void MarkOpened(int index)
    {
        if (!_openedMap[index]) _openedPixelCount++;
        _openedMap[index] = true;
    }
}
