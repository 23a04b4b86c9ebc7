namespace Ambervane.Game.Scratching;

internal enum BlockState : byte { Untouched, Touched, Open }

/// <summary>The squares of pixels that are ground away and valued as units, row by row from the bottom.</summary>
internal sealed class BlockGrid
{
    private readonly int _effectiveBlockSize, _blocksX, _blocksY;
    private readonly BlockState[] _blockState;
    private readonly bool[] _blockInShellBounds;

    public BlockGrid(int width, int height, int blockSize)
    {
        (Pixels, _effectiveBlockSize) = (new(0, 0, width, height), Math.Max(blockSize, 1));
        (_blocksX, _blocksY) = (BlocksToCover(width), BlocksToCover(height));
        (_blockState, _blockInShellBounds) = (new BlockState[Count], new bool[Count]);
        Array.Fill(_blockInShellBounds, true);
    }

    public PixelRect Pixels { get; }
    public int EffectiveBlockSize => _effectiveBlockSize;
    public int BlocksX => _blocksX;
    public int BlocksY => _blocksY;
    public int Count => _blocksX * _blocksY;
    public BlockState[] States => _blockState;

    /// <summary>Blocks outside the shell are never ground and hold no jade.</summary>
    public bool[] InShellBounds => _blockInShellBounds;

    public Vector2 CenterOf(int index) => new(Middle(index % _blocksX), Middle(index / _blocksX));

    /// <summary>Blocks at the top and right edges may be cut short.</summary>
    public PixelRect PixelsOf(int index) => PixelsUnder(new(index % _blocksX, index / _blocksX, 1, 1));

    /// <summary>The columns and rows of the blocks that some pixels touch.</summary>
    public PixelRect BlocksOver(PixelRect pixels) => PixelRect.Between(
        pixels.X / _effectiveBlockSize, pixels.Y / _effectiveBlockSize, BlocksToCover(pixels.XMax), BlocksToCover(pixels.YMax));

    public PixelRect PixelsUnder(PixelRect blocks)
    {
        var size = _effectiveBlockSize;
        return new PixelRect(blocks.X * size, blocks.Y * size, blocks.Width * size, blocks.Height * size).Intersect(Pixels);
    }

    public bool CanOpen(int index) => _blockInShellBounds[index] && _blockState[index] != BlockState.Open;

    /// <summary>Keeps in the shell only the blocks whose centre lies in the collider.</summary>
    public void ConfineTo(Collider2D collider, ShellSpace space)
    {
        if (collider is not PolygonCollider2D polygon)
        {
            for (var i = 0; i < Count; i++) _blockInShellBounds[i] = collider.Contains(space.ToWorld(CenterOf(i)));
            return;
        }

        var corners = new Vector2[polygon.Points.Length];
        var toWorld = Matrix3x2.CreateTranslation(polygon.Offset) * polygon.Transform.LocalToWorld;
        for (var i = 0; i < corners.Length; i++) corners[i] = space.ToPixel(Vector2.Transform(polygon.Points[i], toWorld));
        Array.Clear(_blockInShellBounds);
        for (var i = 0; i < corners.Length; i++) FlipLeftOf(corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>The blocks in the shell that are bare but not yet open, as a natural window leaves them.</summary>
    public List<int> UncountedBareBlocks(ShellMask mask)
    {
        List<int> blocks = [];
        for (var i = 0; i < Count; i++)
        {
            if (CanOpen(i) && mask.IsBare(PixelsOf(i))) blocks.Add(i);
        }
        return blocks;
    }

    /// <summary>
    /// Works out the states again for a mask that was restored. A bare block that was saved as never reached by a stroke is
    /// left untouched, so that it counts when one does, as it would have before the save.
    /// </summary>
    public void CatchUpWith(ShellMask mask, IEnumerable<int>? uncountedBareBlocks = null)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!CanOpen(i)) continue;
            var block = PixelsOf(i);
            if (mask.IsBare(block)) _blockState[i] = BlockState.Open;
            else if (mask.OpenedMap[block.X + block.Y * mask.Width]) _blockState[i] = BlockState.Touched;
        }

        foreach (var i in uncountedBareBlocks ?? [])
        {
            if ((uint)i < (uint)Count && _blockState[i] == BlockState.Open) _blockState[i] = BlockState.Untouched;
        }
    }

    private int BlocksToCover(int pixels) => (pixels + _effectiveBlockSize - 1) / _effectiveBlockSize;

    private int Middle(int columnOrRow) => columnOrRow * _effectiveBlockSize + _effectiveBlockSize / 2;

    /// <summary>A centre is inside when an odd number of edges pass to its right. This is far cheaper than asking block by block.</summary>
    private void FlipLeftOf(Vector2 from, Vector2 to)
    {
        for (var row = 0; row < _blocksY; row++)
        {
            var y = Middle(row);
            if (from.Y > y == to.Y > y) continue;
            var crossing = from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
            var columns = Math.Clamp(Scalar.CeilToInt((crossing - Middle(0)) / _effectiveBlockSize), 0, _blocksX);
            foreach (ref var inside in _blockInShellBounds.AsSpan(row * _blocksX, columns)) inside = !inside;
        }
    }
}
