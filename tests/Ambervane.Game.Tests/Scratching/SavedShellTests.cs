/*
 * Checks that an opened shell survives being saved and loaded, from the run-length bytes of
 * MaskCodec up to the value of the stone. Restore plays the part of a reload: it makes a new stone
 * and cover, generates the jade from the saved seed, and imports the mask and the three flags. The
 * tests then compare the restored shell with the saved one, or feed ImportMask bytes that no shell
 * would export.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Tests.Stones;
using CsCheck;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class SavedShellTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The bytes come in pairs, a run length and then 1 for open or 0 for covered. A length has to
    /// fit in a byte, so 600 open pixels become 255 + 255 + 90.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 2, 1, 2, 0 })]
    [InlineData(600, 0, new byte[] { 255, 1, 255, 1, 90, 1 })]
    [InlineData(0, 300, new byte[] { 255, 0, 45, 0 })]
    public void Runs_end_where_the_shell_changes_or_a_byte_is_full(int opened, int covered, byte[] expected)
    {
        Assert.Equal(expected, MaskCodec.Encode([.. Enumerable.Repeat(true, opened), .. Enumerable.Repeat(false, covered)]));
    }

    /// <summary>
    /// Decoding writes 0 for an open pixel and leaves a covered one at 1. In the second row a run
    /// of 9 stops at the fourth pixel. In the third the run of length 0 is skipped, the flag 7
    /// leaves its pixel covered, two pixels open, and the last byte has no partner and is ignored.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 1, 2, 0 }, "0011")]
    [InlineData(new byte[] { 2, 1, 9, 1, 5, 1 }, "0000")]
    [InlineData(new byte[] { 0, 1, 1, 7, 2, 1, 1 }, "1001")]
    [InlineData(new byte[] { 4 }, "1111")]
    public void Odd_runs_are_passed_over(byte[] runs, string expected)
    {
        float[][] rows = [[1, 1], [1, 1]];
        MaskCodec.Decode(runs, rows);
        Assert.Equal(expected, string.Concat(rows.SelectMany(row => row)));
    }

    [Fact]
    public void Any_bytes_import_and_what_is_then_exported_imports_the_same()
    {
        // A random byte is seldom the flag 1, so the second generator, of zeros and ones alone,
        // makes sure that open runs occur. One thread is used because each sample builds shells in
        // the shared scene.
        Gen.OneOf(Gen.Byte, Gen.Byte[0, 1]).Array[1, 200].Sample(bytes =>
        {
            var shell = Import(bytes);
            Assert.InRange(shell.OpenedRatio, 0, 1);
            Assert.Equal(shell.GetOpenedMap(), Import(shell.ExportMask()).GetOpenedMap());
        }, threads: 1);

        static ShellScratchReveal Import(byte[]? bytes)
        {
            var shell = Cover(null, Pebble());
            shell.ImportMask(bytes, false, false, false);
            return shell;
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(56)]
    public void A_stone_comes_back_with_its_ratio_its_value_and_its_flags(int side)
    {
        var saved = _bench.Shell(NewStone(RichJade()), Pebble());
        Stamp(saved, 32, 32, side);
        var restored = Restore(saved, new(20, 3));
        // Set before the first frames run, so that a text raised by the import would show up among
        // the children below.
        restored._riseTextPrefab = new Template<SceneObject>("Rise", root => root);
        _bench.Stage.Wait(0.1f);

        Assert.Equal((saved.OpenedRatio, saved.StoneValue), (restored.OpenedRatio, restored.StoneValue));
        Assert.Equal(saved.ExportFlags(), restored.ExportFlags());
        Assert.Equal(saved.RuntimeTexture!.Pixels, restored.RuntimeTexture!.Pixels);
        Assert.Empty(restored.Transform.Children);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void Only_shell_counts_as_opened_so_a_stone_is_the_same_after_every_save(int side)
    {
        var saved = _bench.Shell(NewStone(RichJade()), Rimmed());
        if (side > 0) Stamp(saved, 20, 20, side);
        var before = Look(saved);
        // The stamp covers pixels 0 to 39 both ways. Without a stamp both limits are 0, so the
        // ratio must be exactly 0.
        Assert.InRange(saved.OpenedRatio, side > 0 ? 0.4f : 0, side > 0 ? 0.5f : 0);
        if (side == 0) Assert.Equal(saved.PurchasePrice, saved.StoneValue);

        for (var reload = 0; reload < 3; reload++)
        {
            // Each restored shell is the source of the next one, so even a small drift would add
            // up over three rounds.
            saved = Restore(saved, default, Rimmed());
            _bench.Stage.Step();
            Assert.Equal(before, Look(saved));
        }

        // The opened map, then the alpha of every pixel.
        static (float, float, int, string, string) Look(ShellScratchReveal shell) => (shell.OpenedRatio, shell.StoneValue,
            shell.FullyOpenedBlockCount, string.Concat(shell.GetOpenedMap()!.Select(opened => opened ? 1 : 0)),
            Convert.ToHexString([.. shell.RuntimeTexture!.Pixels.ToArray().Select(pixel => pixel.A)]));
    }

    [Fact]
    public void A_shell_that_completes_itself_on_import_has_the_totals_of_an_open_one()
    {
        // Completion is off while the shell is ground to 60 of 64 rows, or 0.9375. The import then
        // runs with a ratio of 0.9, which is already passed, so the restored shell completes at
        // once.
        _bench.Tuning._autoCompleteScratchRatio = 0;
        var saved = _bench.Shell(NewStone(RichJade()));
        Stamp(saved, 32, 28, side: 64);
        _bench.Tuning._autoCompleteScratchRatio = 0.9f;
        var restored = Restore(saved, default);
        Assert.Equal(1, restored.OpenedRatio);
        _bench.Stage.Step();

        // Opens the last four rows by hand, which gives a fully open shell to compare the totals
        // with.
        Stamp(saved, 32, 32, side: 64);
        Assert.Equal((256, saved.StoneValue), (restored.FullyOpenedBlockCount, restored.StoneValue));
        Assert.Equal(saved.TotalRevealedCracks, restored.TotalRevealedCracks);
    }

    /// <summary>
    /// An empty mask is turned away before the flags are read. A single byte is accepted but holds
    /// no complete pair, so the flags are set and no pixel opens.
    /// </summary>
    [Fact]
    public void An_empty_mask_restores_nothing_and_a_single_byte_only_the_flags()
    {
        var shell = Cover(null, Pebble());
        shell.ImportMask([], true, true, true);
        Assert.Equal((false, false, false), shell.ExportFlags());
        shell.ImportMask([9], true, false, true);
        Assert.Equal(((true, false, true), 0), (shell.ExportFlags(), shell.OpenedPixelCount));
    }

    /// <summary>A shell with air around it, as every real one has.</summary>
    private static Sprite Pebble() => new(Paint(Side, Side, (x, y) => x is >= 3 and < 61 && y is >= 3 and < 61 ? 1 : 0), 32);

    /// <summary>
    /// The saved shell must have a stone, since its seed is read. Without a sprite the cover is
    /// picked by pixel count: a full 4096 means Slab, anything else Pebble, so a shell of another
    /// shape has to pass its own. The jade is generated before the import, so that the open blocks
    /// meet the same jade as before.
    /// </summary>
    private static ShellScratchReveal Restore(ShellScratchReveal saved, Vector2 position, Sprite? sprite = null)
    {
        var stone = NewStone(RichJade(), position);
        var shell = Cover(stone, sprite ?? (saved.TotalScratchablePixels == Side * Side ? Slab() : Pebble()));
        stone.GenerateWithSeed(saved._jadeiteRough!.GenerationSeed);
        var (threshold, autoComplete, windows) = saved.ExportFlags();
        shell.ImportMask(saved.ExportMask(), threshold, autoComplete, windows);
        return shell;
    }
}
