namespace Ambervane.Game.Scratching;

/// <summary>How much shell is left on each pixel of a sprite, and which pixels count as opened. Rows run from the bottom.</summary>
internal sealed class ShellMask
{
    /// <summary>An alpha up to this is as good as gone.</summary>
    private const float Trace = 0.001f;

    private readonly Sprite _source;
    private readonly float _validThreshold;
    private readonly float[] _alpha;

    /// <param name="validThreshold">A source pixel is scratchable when its alpha is above this.</param>
    public ShellMask(Sprite source, float validThreshold)
    {
        (_source, _validThreshold, Width, Height) = (source, validThreshold, source.Rect.Width, source.Rect.Height);
        _alpha = new float[Width * Height];
        Opened = new bool[_alpha.Length];
        for (var y = 0; y < Height; y++) ScratchableCount += ReadAlpha(SourceRow(y), _alpha.AsSpan(y * Width), validThreshold);
    }

    public int Width { get; }
    public int Height { get; }
    public PixelRect Whole => new(0, 0, Width, Height);
    public ReadOnlySpan<float> Alpha => _alpha;
    public bool[] Opened { get; }
    public int ScratchableCount { get; }
    public int OpenedCount { get; private set; }
    public float OpenedRatio => ScratchableCount > 0 ? (float)OpenedCount / ScratchableCount : 0;

    public ReadOnlySpan<Color32> SourceRow(int y) =>
        _source.Texture.Pixels.Slice(_source.Rect.X + (_source.Rect.Y + y) * _source.Texture.Width, Width);

    public bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    /// <summary>Takes all the shell off one pixel; false when there was none.</summary>
    public bool Cut(int index)
    {
        if (_alpha[index] <= 0) return false;
        _alpha[index] = 0;
        MarkOpened(index);
        return true;
    }

    /// <summary>
    /// Grinds a block; true when nothing is left of it. Below full strength the work stops at the first pixel that holds out,
    /// so the edge of a window crumbles pixel by pixel.
    /// </summary>
    public bool Grind(PixelRect block, float strength, float openedThreshold, ref bool changed)
    {
        for (var y = block.Y; y < block.YMax; y++)
        {
            for (int i = block.X + y * Width, end = i + block.Width; i < end; i++)
            {
                if (_alpha[i] <= 0) continue;
                changed = true;
                var left = _alpha[i] = MathF.Max(_alpha[i] - strength, 0);
                if (left < openedThreshold) MarkOpened(i);
                if (left > Trace) return false;
            }
        }
        return true;
    }

    public bool IsBare(PixelRect block)
    {
        for (var y = block.Y; y < block.YMax; y++)
        {
            foreach (var alpha in _alpha.AsSpan(block.X + y * Width, block.Width))
            {
                if (alpha > Trace) return false;
            }
        }
        return true;
    }

    public void OpenAll()
    {
        Array.Clear(_alpha);
        Array.Fill(Opened, true);
        OpenedCount = ScratchableCount;
    }

    /// <summary>Clears the saved runs and counts afresh. They include the air around the stone, which must not count as opened shell.</summary>
    public void Restore(ReadOnlySpan<byte> runs, float openedThreshold)
    {
        MaskCodec.Decode(runs, _alpha);
        OpenedCount = 0;
        for (var y = 0; y < Height; y++)
        {
            var i = y * Width;
            foreach (var pixel in SourceRow(y))
            {
                Opened[i] = _alpha[i] <= openedThreshold;
                if (Opened[i++] && pixel.A / 255f > _validThreshold) OpenedCount++;
            }
        }
    }

    /// <returns>How many of the pixels are scratchable.</returns>
    private static int ReadAlpha(ReadOnlySpan<Color32> pixels, Span<float> alpha, float validThreshold)
    {
        var scratchable = 0;
        for (var x = 0; x < pixels.Length; x++)
        {
            alpha[x] = pixels[x].A / 255f;
            if (alpha[x] > validThreshold) scratchable++;
        }
        return scratchable;
    }

    private void MarkOpened(int index)
    {
        if (!Opened[index]) OpenedCount++;
        Opened[index] = true;
    }
}
