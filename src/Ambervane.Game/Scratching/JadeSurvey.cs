/*
 * Tallies the value points lying under each block and turns the tallies into block values. Add is
 * called for each layer, after which ComputeAllBlockValues prices every block from its counts; a
 * layer added later changes the counts but not the values until that runs again. Crack points are
 * also listed by block, so that opening a block can tell which cracks it uncovers. Clear must come
 * before a fresh survey, as Add only accumulates.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ambervane.Game.Stones;
using static Ambervane.Game.Scratching.ShellScratchReveal;

namespace Ambervane.Game.Scratching;

/// <summary>What lies under each block of a shell, and what that makes the block worth.</summary>
internal sealed class JadeSurvey(BlockGrid grid)
{
    private readonly BlockStats[] _blockStats = new BlockStats[grid.Count];
    private readonly Dictionary<int, List<CrackPointRef>> _blockCrackMap = [];

    public BlockStats[] Blocks => _blockStats;
    public int CrackPointCount { get; private set; }

    /// <summary>
    /// A block without cracks gives an empty span. The span looks straight into the list, so it
    /// must not be held across a call to Add.
    /// </summary>
    public ReadOnlySpan<CrackPointRef> CracksUnder(int block) => CollectionsMarshal.AsSpan(_blockCrackMap.GetValueOrDefault(block));

    public void Clear()
    {
        Array.Clear(_blockStats);
        _blockCrackMap.Clear();
        CrackPointCount = 0;
    }

    /// <summary>Counts each value point of a layer once in every block that the square around its disc touches.</summary>
    public void Add(JadeLayout layer, Collider2D? shell, ShellSpace space)
    {
        var showsOnShell = layer.SceneObject.Get<ShellCrack>() != null;
        var (toWorld, scale) = (layer.Transform.LocalToWorld, layer.Transform.WorldScale.X);
        for (var i = 0; i < layer.PointCount; i++)
        {
            var point = layer.ValuePoints[i];
            var center = Vector2.Transform(point.localPosition, toWorld);
            // With a collider, a point whose centre lies outside it is dropped whole, even if its
            // disc reaches inside.
            if (shell.Exists() && !shell.Contains(center)) continue;
            var reach = new Vector2(scale * point.radius);
            Count(new(layer, i), showsOnShell, BlocksBetween(space.ToPixel(center - reach), space.ToPixel(center + reach)));
        }
    }

    /// <summary>
    /// Reads only the counts and the rates, so it can be run again with other rates without a new
    /// survey.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ComputeAllBlockValues(JadeRates rates)
    {
        var (boCoeff, nuoCoeff, douCoeff, colorTable) = rates;
        foreach (ref var block in _blockStats.AsSpan()) ComputeSingleBlockValue(ref block, boCoeff, nuoCoeff, douCoeff, colorTable);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void ComputeSingleBlockValue(ref BlockStats block, float boCoeff, float nuoCoeff, float douCoeff, float[]? colorTable)
    {
        var seedWater = JadeValueCalc.SelectZhongShuiCoeff(block.boCount, block.nuoCount, block.douCount, boCoeff, nuoCoeff, douCoeff);
        var color = JadeValueCalc.LookupColorBase(block.colorBandCount, colorTable);
        block.revealedValue = JadeValueCalc.ComputeBlockValue(seedWater, color);
        // A block worth nothing stores 0 for both factors, while in a block of value OrOne is
        // applied to them.
        block.zhongShuiCoeff = block.revealedValue > 0 ? JadeValueCalc.OrOne(seedWater) : 0;
        block.colorBase = block.revealedValue > 0 ? JadeValueCalc.OrOne(color) : 0;
        block.crackPenalty = 1;
    }

    /// <summary>
    /// Returns a reference so that the caller can increment the field in place. Colour bands and
    /// cracks are sorted out by layout type first; of the rest, whatever is neither Bo nor Nuo
    /// counts as Dou.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref int CounterFor(JadeLayout layer, ref BlockStats block)
    {
        if (layer.LayoutType == JadeLayoutType.ColorBand) return ref block.colorBandCount;
        if (layer.LayoutType == JadeLayoutType.Crack)
        {
            return ref layer.CrackSizeValue == CrackSize.BigCrack ? ref block.bigCrackCount : ref block.smallCrackCount;
        }
        if (layer.ZhongShui == JadeZhongShui.Bo) return ref block.boCount;
        return ref layer.ZhongShui == JadeZhongShui.Nuo ? ref block.nuoCount : ref block.douCount;
    }

    private PixelRect BlocksBetween(Vector2 corner, Vector2 opposite)
    {
        var last = new Vector2(grid.Pixels.Width - 1, grid.Pixels.Height - 1);
        // Sorting the corners again covers a transform that flips an axis. Clamping keeps the
        // indices in the grid, and moves a point beyond the picture to its nearest edge pixel.
        var min = Vector2.Clamp(Vector2.Min(corner, opposite), Vector2.Zero, last);
        var max = Vector2.Clamp(Vector2.Max(corner, opposite), Vector2.Zero, last);
        // The far side is exclusive, hence the 1. Corners at 3.2 and 12.7 cover pixels 3 to 12,
        // which with blocks of 8 means columns 0 and 1.
        return grid.BlocksOver(PixelRect.Between((int)min.X, (int)min.Y, (int)max.X + 1, (int)max.Y + 1));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Count(CrackPointRef point, bool showsOnShell, PixelRect blocks)
    {
        var isCrack = point.Layout.LayoutType == JadeLayoutType.Crack;
        // Counted once per point, before the loop, however many blocks it touches.
        if (isCrack) CrackPointCount++;
        for (var row = blocks.Y; row < blocks.YMax; row++)
        {
            for (int i = blocks.X + row * grid.BlocksX, end = i + blocks.Width; i < end; i++)
            {
                if (!grid.InShellBounds[i]) continue;
                CounterFor(point.Layout, ref _blockStats[i])++;
                if (showsOnShell) _blockStats[i].shellCrackCount++;
                // The list is made on a block's first crack; later ones are added to the same
                // list.
                if (isCrack) (_blockCrackMap[i] = _blockCrackMap.GetValueOrDefault(i) ?? []).Add(point);
            }
        }
    }
}
