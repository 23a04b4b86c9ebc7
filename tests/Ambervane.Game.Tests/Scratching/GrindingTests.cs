/*
 * Grinds small masks with single brush stamps and checks the arithmetic of blocks and pixels. A
 * BrushStamp wears the ShellMask block by block, the BlockGrid keeps each block's state, and the
 * callback collects the index of each block that opens. Apply returns two pixel rectangles: the
 * blocks the stamp reached, and those among them that still had shell to lose. The last test
 * checks which blocks a collider's outline takes in.
 */
using Ambervane.Game.Scratching;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public class GrindingTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the mask and the list start fresh each
    /// time.
    /// </summary>
    private readonly ShellMask _mask = new(Slab(30, 30), validThreshold: 0.1f);
    private readonly List<int> _opened = [];

    [Fact]
    public void A_full_stamp_opens_whole_blocks_and_each_only_once()
    {
        var grid = new BlockGrid(30, 30, 8);
        // The stamp covers pixels 10 to 14, inside the block from 8 to 16, yet all 64 pixels of
        // that block open. With four blocks to a row, column 1 of row 1 is index 5.
        Assert.Equal((new(8, 8, 8, 8), new(8, 8, 8, 8)), Stamp(grid, new(12, 12), radius: 2));
        Assert.Equal(default, Stamp(grid, new(12, 12), radius: 2));
        Assert.Equal([5], _opened);
        Assert.Equal(64, _mask.OpenedPixelCount);
    }

    [Fact]
    public void A_stamp_half_over_open_ground_has_worn_only_the_blocks_that_still_had_shell()
    {
        var grid = new BlockGrid(30, 30, 4);
        Stamp(grid, new(8, 8), radius: 4);
        // The first stamp opened x 4 to 12. This one reaches x 8 to 16, so only the half from 12
        // on was still worn.
        Assert.Equal((new(8, 4, 8, 8), new(12, 4, 4, 8)), Stamp(grid, new(12, 8), radius: 4));
    }

    [Fact]
    public void A_weak_stamp_stops_at_the_first_pixel_that_holds_out()
    {
        var grid = new BlockGrid(30, 30, 2);
        for (var i = 0; i < 2; i++) Stamp(grid, new(1, 1), radius: 1, strength: 0.5f);
        // The first stamp halves pixel (0,0) and stops there. The second opens it and moves on to
        // halve (1,0), which holds out in turn.
        Assert.Equal([0, 0.5f, 1, 1], new[] { _mask.AlphaAt(0, 0), _mask.AlphaAt(1, 0), _mask.AlphaAt(0, 1), _mask.AlphaAt(1, 1) });
        Assert.Equal((1, BlockState.Touched), (_mask.OpenedPixelCount, grid.States[0]));

        // Each stamp finishes one pixel and halves the next, so the third of these opens the last
        // of the four.
        for (var i = 0; i < 3; i++) Stamp(grid, new(1, 1), radius: 1, strength: 0.5f);
        Assert.Equal((4, BlockState.Open), (_mask.OpenedPixelCount, grid.States[0]));
    }

    [Fact]
    public void Each_block_takes_its_own_sample_of_the_brush()
    {
        // Blocks of one pixel sample the brush at 0, 0.2, 0.4 and 0.6, and each loses that much.
        // Rounding hides the float error.
        Stamp(new(30, 30, 1), new(2, 2), radius: 1, brush: Paint(2, 2, (x, y) => 0.2f * (x + 2 * y)));
        float[] left = [_mask.AlphaAt(1, 1), _mask.AlphaAt(2, 1), _mask.AlphaAt(1, 2), _mask.AlphaAt(2, 2)];
        Assert.Equal([1, 0.8f, 0.6f, 0.4f], left.Select(alpha => MathF.Round(alpha, 3)));
    }

    /// <summary>
    /// At x 31 the stamp spans 27 to 35, of which 3 columns of 8 rows lie on the mask: 24. A whole
    /// square opens 64; the disc drops three pixels at each corner, leaving 52.
    /// </summary>
    [Theory]
    [InlineData(-0.4, 10, true, 0)]
    [InlineData(31, 10, true, 24)]
    [InlineData(10, 99, true, 0)]
    [InlineData(10, 10, true, 64)]
    [InlineData(10, 10, false, 52)]
    public void Stamps_are_cut_at_the_edges_and_an_unreadable_brush_is_a_disc(float x, float y, bool readable, int opened)
    {
        Stamp(new(30, 30, 1), new(x, y), radius: 4, brush: Paint(2, 2, (_, _) => 1, readable));
        Assert.Equal(opened, _mask.OpenedPixelCount);
    }

    [Fact]
    public void Only_shell_is_opened_however_the_air_and_the_faint_edge_around_it_are_ground()
    {
        var mask = new ShellMask(Rimmed(), validThreshold: 0.1f);
        // True for pixels at least 3 away from each border, which leaves 58 of 64 in either
        // direction.
        var shell = Enumerable.Range(0, Side * Side).Select(i => Math.Min(Math.Min(i % Side, i / Side), Side - 1 - Math.Max(i % Side, i / Side)) >= 3);
        Assert.Equal(58 * 58, mask.TotalScratchablePixels);

        // Cutting in the faint rim succeeds and clears the pixel, but does not count as opened
        // shell.
        Assert.True(mask.Cut(2, 30));
        Assert.Equal((0, 0f), (mask.OpenedPixelCount, mask.AlphaAt(2, 30)));
        var grid = new BlockGrid(Side, Side, 4);
        // Stamps 4 wide at every fourth pixel tile the image exactly: 16 by 16 makes 256 blocks,
        // each reported once, though only the 3364 shell pixels count.
        for (var y = 2; y < Side; y += 4)
        {
            for (var x = 2; x < Side; x += 4) new BrushStamp(SquareBrush(), new(x, y), 2, 1).Apply(mask, grid, 0.3f, _opened.Add);
        }
        Assert.Equal((3364, 256, 0f), (mask.OpenedPixelCount, _opened.Count, mask.AlphaAt(2, 40)));
        Assert.Equal(shell, mask.OpenedMap);

        mask.OpenAll();
        Assert.Equal((3364, 1f), (mask.OpenedPixelCount, mask.OpenedRatio));
        Assert.Equal(shell, mask.OpenedMap);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_blocks_in_the_shell_are_those_whose_centre_the_collider_holds(int blockSize)
    {
        using var stage = new Stage();
        // The outline is concave at (0.11, 0.07), so a test against its bounds or convex hull
        // would give other blocks.
        var collider = new SceneObject("Stone").Add(new PolygonCollider2D
        {
            Points = [new(-1.3f, -0.71f), new(0.83f, -0.9f), new(0.11f, 0.07f), new(1.4f, 0.93f), new(-0.6f, 1.2f)],
            Offset = new(0.05f, 0),
        });
        (collider.Transform.Position, collider.Transform.Rotation) = (new(3, 2), 17);
        var space = new ShellSpace(Slab(), Matrix3x2.CreateTranslation(3, 2));
        var grid = new BlockGrid(Side, Side, blockSize);
        grid.ConfineTo(collider, space);
        // The expected values ask the collider about each block's centre in turn. Size 7 does not
        // divide 64, so the blocks at the far edges are cut short there.
        Assert.Equal(Enumerable.Range(0, grid.Count).Select(i => collider.Contains(space.ToWorld(grid.CenterOf(i)))), grid.InShellBounds);
    }

    private (PixelRect Blocks, PixelRect Worn) Stamp(BlockGrid grid, Vector2 center, float radius, float strength = 1, Texture2D? brush = null) =>
        new BrushStamp(brush ?? SquareBrush(), center, radius, strength).Apply(_mask, grid, 0.3f, _opened.Add);
}
