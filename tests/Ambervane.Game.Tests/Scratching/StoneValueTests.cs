/*
 * Checks how opened blocks turn into the value of a stone, its counters and the texts that float
 * up from it. Stone builds a rough that holds only the layers a test names, so each figure can be
 * worked out by hand. A shell has 256 blocks of 4 by 4 pixels at 32 pixels to the unit, and Stamp
 * takes its centre and side in pixels. Texts need their templates in place before the shell is
 * stamped, which Text supplies.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class StoneValueTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>The middle of the block that covers pixels 32 to 35 both ways; a value point there touches that block alone.</summary>
    private static readonly Vector2 InOneBlock = new(0.0625f);

    [Fact]
    public void The_value_goes_from_the_price_to_the_jade_less_its_cracks()
    {
        var shell = _bench.Shell(Stone(
            Layer(JadeLayoutType.SeedWater, JadeZhongShui.Bo, points: InOneBlock),
            Layer(JadeLayoutType.ColorBand, points: [InOneBlock, InOneBlock]),
            Layer(JadeLayoutType.Crack, size: CrackSize.BigCrack, points: InOneBlock)));
        var price = shell._jadeiteRough!.PurchasePrice;
        Assert.Equal(price, shell.StoneValue);

        // Half the shell: 127 plain blocks at 2, and one at 10 + 5.
        Stamp(shell, 32, 64, side: 64);
        Assert.Equal((1, 2, 269), (shell.RevealedBo, shell.RevealedColorBand, shell.TotalRevealedValue));
        // At half open both parts weigh 0.5: the 269 revealed, and the price scaled by how rich
        // the open blocks are. Their average of 269 / 128 is set against the 2 of a plain block
        // and multiplied by 1.5. The one big crack then takes 5 percent off the sum.
        Assert.Equal(0.95f * (0.5f * 269 + 269 / 128f / 2 * 1.5f * price * 0.5f), shell.StoneValue, 0.001f);

        Stamp(shell, 32, 32, side: 64);
        // Fully open, the price no longer counts: the other 128 plain blocks add 2 each, which is
        // the 256.
        Assert.Equal(0.95f * (269 + 256), shell.StoneValue, 0.001f);
    }

    /// <summary>
    /// The point sits on the corner where four blocks meet. The first stamp covers pixels 28 to 31
    /// and opens one of them, the second covers 28 to 35 and opens the other three. The crack stays
    /// at 1 while its mark on the shell goes to 4.
    /// </summary>
    [Fact]
    public void A_crack_point_counts_once_but_its_mark_on_the_shell_counts_in_every_block()
    {
        var shell = _bench.Shell(Stone(Layer(JadeLayoutType.Crack, onShell: true, points: Vector2.Zero)));
        Stamp(shell, 30, 30, side: 4);
        Assert.Equal((1, 1), (shell.RevealedSmallCrack, shell.RevealedShellCrack));
        Stamp(shell, 32, 32, side: 8);
        Assert.Equal((1, 4), (shell.RevealedSmallCrack, shell.RevealedShellCrack));
    }

    [Fact]
    public void Hidden_layers_and_points_centred_outside_the_collider_hold_no_jade()
    {
        // The second point is about 0.514 from the middle, just outside the collider's radius of
        // 0.5, so a single jade type is left in all the blocks.
        var stone = Stone(Layer(JadeLayoutType.SeedWater, JadeZhongShui.Nuo, points: [InOneBlock, new(0.51f, 0.06f)]));
        Put(stone, Layer(JadeLayoutType.ColorBand, points: InOneBlock)).SetActive(false);
        stone._placement.shellCollider = stone.SceneObject.Add(new CircleCollider2D { Radius = 0.5f });
        Assert.Equal(1, _bench.Shell(stone).BlockStatsData!.Sum(block => block.TotalJadeTypes));
    }

    /// <summary>
    /// One stone is opened and then generated anew, the other is generated first and then opened.
    /// Equal totals show that nothing of the old jade stays in the first.
    /// </summary>
    [Fact]
    public void A_new_generation_counts_the_open_blocks_against_the_new_jade_alone()
    {
        JadeiteRough changed = NewStone(RichJade()), fresh = NewStone(RichJade());
        fresh.GenerateWithSeed(9);
        ShellScratchReveal[] shells = [_bench.Shell(changed), _bench.Shell(fresh)];
        foreach (var shell in shells) Stamp(shell, 32, 32, side: 48);
        changed.GenerateWithSeed(9);
        Assert.Equal((shells[1].StoneValue, shells[1].TotalRevealedJadeTypes), (shells[0].StoneValue, shells[0].TotalRevealedJadeTypes));
    }

    [Fact]
    public void Jade_and_cracks_raise_one_text_each_which_fades_and_is_used_again()
    {
        Vector2[] points = [InOneBlock, new(0.1875f, 0.0625f), new(-0.5625f)];
        var shell = Cover(Stone(Layer(JadeLayoutType.ColorBand, points: points), Layer(JadeLayoutType.Crack, points: InOneBlock)));
        shell._riseTextPrefab = Text("Rise");
        shell._fallTextPrefab = Text("Fall");
        _bench.Stage.Wait(0.1f);
        // Opens blocks without a value point, so no text may appear.
        Stamp(shell, 56, 56, side: 8);
        Assert.Empty(shell.Transform.Children);

        // Covers pixels 32 to 39 both ways, and with them two band points and the crack, yet only
        // one text of each kind rises. The rise text starts 0.5 above the point at 0.0625, and the
        // fall text another 0.4 higher so that they do not overlap.
        Stamp(shell, 36, 36, side: 8);
        Assert.Equal(
            [("Rise", 0.56f), ("Fall", 0.96f)],
            shell.Transform.Children.Select(text => (text.SceneObject.Name, MathF.Round(text.Position.Y, 2))));
        var rise = shell.Transform.Find("Rise")!.SceneObject;
        // After 44 frames the text has climbed another 0.5 and lost half its opacity.
        _bench.Stage.Step(44);
        Assert.Equal(1.0625f, rise.Transform.Position.Y, 0.02f);
        Assert.Equal(0.5f, rise.Get<WorldText>()!.Color.A, 0.02f);
        _bench.Stage.Wait(1);
        Assert.False(rise.ActiveSelf);

        // Opens the third band point. The child count stays at 2 because the faded text is
        // switched on again instead of a new one being made.
        Stamp(shell, 14, 14, side: 4);
        Assert.Equal((true, 2), (rise.ActiveSelf, shell.Transform.Children.Count));
    }

    [Fact]
    public void A_text_template_that_cannot_rise_is_made_to()
    {
        var shell = Cover(Stone(Layer(JadeLayoutType.ColorBand, points: InOneBlock)));
        shell._riseTextPrefab = new Template<SceneObject>("Plain", root => root);
        _bench.Stage.Wait(0.1f);
        Stamp(shell, 34, 34, side: 4);
        // The template had no FloatText3D, so the shell must have added one to the copy, besides
        // logging the complaint below.
        Assert.NotNull(shell.SceneObject.GetInChildren<FloatText3D>());
        Assert.True(_bench.Stage.Logged("[ShellScratchReveal] 预制体 Plain 缺少 FloatText3D 组件"));
    }

    [Fact]
    public void The_overlay_follows_the_figures()
    {
        var shell = _bench.Shell(Stone());
        shell.SceneObject.Add<DebugHUD>();
        // With the shell's own sprite hidden, only the overlay can make the two snapshots differ.
        shell.SceneObject.Get<SpriteRenderer>()!.Enabled = false;
        _bench.Stage.Step();
        var before = new Snapshot();
        Stamp(shell, 32, 32, side: 16);
        Assert.False(new Snapshot().Pixels.SequenceEqual(before.Pixels));
    }

    private static JadeiteRough Stone(params WeightedSpriteEntry[] layers)
    {
        var stone = NewStone(NoJade());
        foreach (var layer in layers) Put(stone, layer);
        return stone;
    }

    /// <summary>
    /// The random offsets are set to zero so that the heights of the texts can be compared with
    /// exact figures.
    /// </summary>
    private static Template<SceneObject> Text(string name) => new(name, root =>
    {
        root.Add<WorldText>();
        root.Add(new FloatText3D { _randomOffsetX = 0, _randomOffsetY = 0 });
        return root;
    });
}
