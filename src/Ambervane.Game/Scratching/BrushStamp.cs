namespace Ambervane.Game.Scratching;

/// <summary>One touch of the brush, in a shell's pixels.</summary>
internal readonly struct BrushStamp(Texture2D brush, Vector2 center, float radius, float strength)
{
    private readonly int _x = Scalar.RoundToInt(center.X), _y = Scalar.RoundToInt(center.Y), _side = Scalar.RoundToInt(2 * radius);

    /// <summary>Grinds the blocks under the brush, each with one sample of it.</summary>
    /// <returns>
    /// The pixels of those blocks and, within them, of the blocks that lost shell; both empty when none did. A stroke mostly
    /// passes over ground already open, and only what it wore need be sent up and drawn again.
    /// </returns>
    public (PixelRect Blocks, PixelRect Worn) Apply(ShellMask mask, BlockGrid grid, float openedThreshold, Action<int> blockOpened)
    {
        var square = new PixelRect(_x - _side / 2, _y - _side / 2, _side, _side).Intersect(mask.Whole);
        if (center.X < 0 || center.Y < 0 || square.IsEmpty) return default;

        var blocks = grid.BlocksOver(square);
        PixelRect worn = default;
        for (var row = blocks.Y; row < blocks.YMax; row++)
        {
            for (int i = blocks.X + row * grid.BlocksX, end = i + blocks.Width; i < end; i++)
            {
                if (!grid.CanOpen(i)) continue;
                var block = grid.PixelsOf(i);
                var weight = WeightAt(block.X + block.Width / 2f - _x, block.Y + block.Height / 2f - _y);
                if (weight <= 0) continue;
                var changed = false;
                var open = mask.Grind(block, strength * weight, openedThreshold, ref changed);
                if (changed) worn = worn.Union(block);
                grid.States[i] = open ? BlockState.Open : BlockState.Touched;
                if (open) blockOpened(i);
            }
        }
        return worn.IsEmpty ? default : (grid.PixelsUnder(blocks), worn);
    }

    /// <summary>A brush whose pixels cannot be read acts as a hard disc.</summary>
    private float WeightAt(float dx, float dy)
    {
        float u = dx / _side + 0.5f, v = dy / _side + 0.5f;
        if (u is < 0 or > 1 || v is < 0 or > 1) return 0;
        if (!brush.IsReadable) return dx * dx + dy * dy <= radius * radius ? 1 : 0;
        return brush.Pixels[Scalar.RoundToInt(u * (brush.Width - 1)) + brush.Width * Scalar.RoundToInt(v * (brush.Height - 1))].A / 255f;
    }
}
