namespace Ambervane.Game.Scratching;

internal enum BlockState : byte { Untouched, Touched, Open }

/// <summary>The squares of pixels that are ground away and valued as units, row by row from the bottom.</summary>
internal sealed class BlockGrid
{
    public BlockGrid(int width, int height, int blockSize)
    {
        (Pixels, Size) = (new(0, 0, width, height), Math.Max(blockSize, 1));
        (Columns, Rows) = ((width + Size - 1) / Size, (height + Size - 1) / Size);
        States = new BlockState[Count];
        InShell = new bool[Count];
        Array.Fill(InShell, true);
    }

    public PixelRect Pixels { get; }
    public int Size { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int Count => Columns * Rows;
    public BlockState[] States { get; }

    /// <summary>Blocks outside the shell are never ground and hold no jade.</summary>
    public bool[] InShell { get; }

    public Vector2 CenterOf(int index) => new(Middle(index % Columns), Middle(index / Columns));

    /// <summary>Blocks at the top and right edges may be cut short.</summary>
    public PixelRect PixelsOf(int index) => new PixelRect(index % Columns * Size, index / Columns * Size, Size, Size).Intersect(Pixels);

    /// <summary>The columns and rows of the blocks that some pixels touch.</summary>
    public PixelRect BlocksOver(PixelRect pixels) =>
        PixelRect.Between(pixels.X / Size, pixels.Y / Size, (pixels.XMax + Size - 1) / Size, (pixels.YMax + Size - 1) / Size);

    public PixelRect PixelsUnder(PixelRect blocks) =>
        new PixelRect(blocks.X * Size, blocks.Y * Size, blocks.Width * Size, blocks.Height * Size).Intersect(Pixels);

    public bool CanOpen(int index) => InShell[index] && States[index] != BlockState.Open;

    /// <summary>Keeps in the shell only the blocks whose centre lies in the collider.</summary>
    public void ConfineTo(Collider2D collider, ShellSpace space)
    {
        if (collider is not PolygonCollider2D polygon)
        {
            for (var i = 0; i < Count; i++) InShell[i] = collider.Contains(space.ToWorld(CenterOf(i)));
            return;
        }

        var corners = new Vector2[polygon.Points.Length];
        var toWorld = Matrix3x2.CreateTranslation(polygon.Offset) * polygon.Transform.LocalToWorld;
        for (var i = 0; i < corners.Length; i++) corners[i] = space.ToPixel(Vector2.Transform(polygon.Points[i], toWorld));
        Array.Clear(InShell);
        for (var i = 0; i < corners.Length; i++) FlipLeftOf(corners[i], corners[(i + 1) % corners.Length]);
    }

    /// <summary>Works out the states again for a mask that was restored.</summary>
    public void CatchUpWith(ShellMask mask)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!CanOpen(i)) continue;
            var block = PixelsOf(i);
            if (mask.IsBare(block)) States[i] = BlockState.Open;
            else if (mask.Opened[block.X + block.Y * mask.Width]) States[i] = BlockState.Touched;
        }
    }

    private int Middle(int columnOrRow) => columnOrRow * Size + Size / 2;

    /// <summary>A centre is inside when an odd number of edges pass to its right. This is far cheaper than asking block by block.</summary>
    private void FlipLeftOf(Vector2 from, Vector2 to)
    {
        for (var row = 0; row < Rows; row++)
        {
            var y = Middle(row);
            if (from.Y > y == to.Y > y) continue;
            var crossing = from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
            var columns = Math.Clamp(Scalar.CeilToInt((crossing - Middle(0)) / Size), 0, Columns);
            foreach (ref var inside in InShell.AsSpan(row * Columns, columns)) inside = !inside;
        }
    }
}
