/*
 * Checks how an outline is valued: the collider's box is cut into cells, each cell scores by the
 * layer discs over its samples, and cracks lower the price of the piece. RefreshBlueprintValue
 * takes a new snapshot of the layers and then values it, while ComputeBlueprintValue works on what
 * is already there. Hand-worked cases fix the rules, and CountSlowly repeats the count by brute
 * force for random layouts. Samples are held in the outline's own space.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Jewelry.OutlineBench;

namespace Ambervane.Game.Tests.Jewelry;

public sealed class OutlineValueTests : IDisposable
{
    private readonly OutlineBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_piece_is_worth_its_cells_times_the_fee_less_the_cracks()
    {
        // With cells of 0.5 on a square of side 1, the first two points are cell centres. The
        // third lies on the border between the two eastern cells and is counted in both.
        Vector2 northEast = new(0.25f, 0.25f), southWest = -northEast, onEastBorder = new(0.25f, 0);
        _bench.Config._shapeBlockWorldSize = 0.5f;
        _bench.SeedWater(JadeZhongShui.Bo, 0.05f, northEast, northEast, northEast);
        _bench.SeedWater(JadeZhongShui.Nuo, 0.05f, northEast, southWest);
        _bench.Band(0.05f, northEast, northEast);
        _bench.Crack(CrackSize.SmallCrack, 0.05f, onEastBorder, onEastBorder);
        _bench.Crack(CrackSize.BigCrack, 0.05f, southWest);
        // Not a fit test: a big crack is here to be valued.
        _bench.Stone._placement!.crackRoot = null;
        var shape = _bench.Outline(Square(1));
        // The discs' radius of 0.05 keeps each from reaching more than the sample it is laid on.
        shape._sampledPoints = [northEast, southWest, onEastBorder];

        shape.RefreshBlueprintValue();

        // Cells run up each column, from west to east. A bare cell scores 1 + 1, and cracks do not
        // change that. The north-east holds 3 Bo, 1 Nuo and 2 band discs, so 6 points; the sum is
        // 6 + 2 + 2 + 15 = 25.
        Assert.Equal(
            [(southWest, 1, 0, 5f + 1), (new(-0.25f, 0.25f), 0, 0, 1 + 1), (new(0.25f, -0.25f), 0, 2, 1 + 1), (northEast, 6, 2, 10 + 5)],
            shape.ShapeRegions.Select(cell => (cell.localCenter, cell.totalPoints, cell.smallCrackCount, cell.regionValue)));
        // Two cracks over the border sample make a smallCrackCount of 2 in each eastern cell, but
        // one hit per cell, so 2 hits in all.
        Assert.Equal((25f, 2, 1), (shape.BlueprintTotalValue, shape.TotalSmallCrackPoints, shape.TotalBigCrackPoints));
        // Less 0.02 for each small hit and 0.05 for the big one, on a bead's fee of 1.8.
        Assert.Equal(0.91f * 1.8f * 25, shape.JadeJewelry!.SellPrice, 1e-4f);
        Assert.Same(shape.LayerData, shape.JadeJewelry.LayerData);
        Assert.True(_bench.Stage.Logged("[JadeShape] 蓝图价值计算完成 — 4 格，总值 25.00"));
    }

    /// <summary>
    /// A cell counts when its centre is on the outline. Cells of 0.3 start at -0.5, so a fourth
    /// would be centred at 0.55, outside, which leaves 3 by 3. Doubling the outline gives four
    /// times as many cells. A size of zero or less falls back to 0.1, hence 10 by 10.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 16)]
    [InlineData(0.25f, 2, 64)]
    [InlineData(0.3f, 1, 9)]
    [InlineData(0, 1, 100)]
    [InlineData(-1, 1, 100)]
    public void Cells_keep_their_size_in_the_world_and_bare_stone_scores_two(float cellSize, float scale, int cells)
    {
        _bench.Config._shapeBlockWorldSize = cellSize;
        var shape = _bench.Outline(Square(1));
        shape.Transform.LocalScale = new(scale);
        shape.RefreshBlueprintValue();
        Assert.Equal(2 * cells, shape.BlueprintTotalValue);
    }

    [Fact]
    public void Without_a_collider_the_old_value_stays_and_without_samples_there_is_none()
    {
        var shape = _bench.Outline(Square(1));
        shape.RefreshBlueprintValue();

        shape.HitCollider!.DestroyNow();
        shape.ComputeBlueprintValue();
        // These are the 100 bare cells from before, at 2 each, times the bead's fee. Without a
        // collider there is nothing to cut up, so the value stays.
        Assert.Equal(1.8f * 200, shape.GetCurrentValue());

        shape._sampledPoints = [];
        shape.ComputeBlueprintValue();
        Assert.Equal(0, shape.GetCurrentValue());
    }

    [Fact]
    public void Sorting_discs_into_columns_counts_what_trying_every_disc_would()
    {
        // CountSlowly relies on this order of layers: Bo, Nuo, Dou, band, small cracks, big
        // cracks. The radii differ from well below a cell's size to three times it.
        _bench.SeedWater(JadeZhongShui.Bo, 0.07f, Scatter());
        _bench.SeedWater(JadeZhongShui.Nuo, 0.3f, Scatter());
        _bench.SeedWater(JadeZhongShui.Dou, 0.1f, Scatter());
        _bench.Band(0.022f, Scatter());
        _bench.Crack(CrackSize.SmallCrack, 0.04f, Scatter());
        _bench.Crack(CrackSize.BigCrack, 0.05f, Scatter());
        // With the reference gone the fit check passes over the big cracks, while the snapshot
        // still finds the group by name and counts them.
        _bench.Stone._placement!.crackRoot = null;

        for (var trial = 0; trial < 12; trial++)
        {
            // Scaled by up to 1.5, the square's corners reach at most 0.85 from its middle. With
            // the middle within 1 of the origin, each outline stays on the shell and its snapshot
            // is not refused.
            var shape = _bench.Outline(trial % 2 == 0 ? Circle(0.5f) : Square(0.8f), Rng.InsideUnitCircle());
            // The samples are taken before the turn and the scale, which then carry them along
            // with the outline.
            shape._sampledPoints = shape.SampleColliderPoints(shape.HitCollider!, JadeShape.SAMPLING_DIAMETER);
            (shape.Transform.Rotation, shape.Transform.LocalScale) = (Rng.Range(0f, 360), new(Rng.Range(0.5f, 1.5f)));
            shape.RefreshBlueprintValue();

            var (counts, smallHits, bigHits) = CountSlowly(shape);
            Assert.Equal(counts, shape.ShapeRegions.Select(cell =>
                new[] { cell.boCount, cell.nuoCount, cell.douCount, cell.colorBandCount, cell.smallCrackCount, cell.bigCrackCount }));
            Assert.Equal((smallHits, bigHits), (shape.TotalSmallCrackPoints, shape.TotalBigCrackPoints));
            // Left in place, this outline could overlap the next one and block its snapshot.
            shape.SceneObject.DestroyNow();
        }

        static Vector2[] Scatter() => [.. Enumerable.Range(0, 200).Select(_ => 2 * Rng.InsideUnitCircle())];
    }

    [Fact]
    public void Samples_are_baked_where_the_sprite_is_at_least_half_solid()
    {
        // The grid tries four pixels of the right half. Those at (5, 1) and (7, 3) have alpha 128
        // and 255 and are kept; (7, 1) has 127 and (5, 3) was not set, so both drop out. Two
        // pixels to the unit, measured from the pivot, put the kept ones at -0.5 and 0.5.
        var texture = new Texture2D(8, 4) { IsReadable = false };
        texture.SetPixels(new(5, 1, 3, 1), [new(9, 9, 9, 128), default, new(9, 9, 9, 127)]);
        texture.SetPixels(new(7, 3, 1, 1), [new(9, 9, 9, 255)]);
        texture.Upload();
        var rightHalf = new Sprite(texture, new(4, 0, 4, 4), pivot: new(0.5f), pixelsPerUnit: 2);

        Assert.Equal([new(-0.5f), new(0.5f)], JadeShape.SampleShapePoints(rightHalf, diameter: 1));
    }

    /// <summary>For each cell, the discs of each layer over its samples; then the samples hit by the last two layers.</summary>
    private static (List<int[]> Counts, int SmallHits, int BigHits) CountSlowly(JadeShape shape)
    {
        // This must equal the configured cell size, which the calling test leaves at its default.
        const float size = 0.1f;
        var (box, toWorld, scale) = (shape.HitCollider!.Bounds, shape.Transform.LocalToWorld, shape.Transform.LocalScale.X);
        var samples = shape._sampledPoints!.ConvertAll(sample => Vector2.Transform(sample, toWorld));
        (List<int[]> Counts, int SmallHits, int BigHits) result = ([], 0, 0);
        for (var x = box.XMin; x < box.XMax; x += size)
        {
            for (var y = box.YMin; y < box.YMax; y += size)
            {
                if (!shape.HitCollider.Contains(new(x + size / 2, y + size / 2))) continue;
                // Both borders are included, so a sample on a shared border counts in each cell it
                // touches, as in the game's own count.
                var hits = samples.FindAll(at => at.X >= x && at.X <= x + size && at.Y >= y && at.Y <= y + size).ConvertAll(DiscsOver);
                result.Counts.Add([.. Enumerable.Range(0, 6).Select(layer => hits.Sum(hit => hit[layer]))]);
                // A sample under several cracks is one hit here, though each disc counts in the
                // cell's own numbers.
                result.SmallHits += hits.Count(hit => hit[4] > 0);
                result.BigHits += hits.Count(hit => hit[5] > 0);
            }
        }
        return result;

        // The discs come from the snapshot, which is in the outline's space, so centre and radius
        // are both brought back to the world. One axis of the scale is enough because the test
        // scales evenly.
        int[] DiscsOver(Vector2 at) => Array.ConvertAll(shape.LayerData!, layer => layer.valuePoints.Count(disc =>
            Vector2.DistanceSquared(at, Vector2.Transform(disc.localPosition, toWorld)) <= MathF.Pow(scale * disc.localRadius, 2)));
    }
}
