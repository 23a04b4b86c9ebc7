/*
 * Checks what a shell reports while it is opened, how it finishes itself, and what survives a new
 * block size or a reset. Each test stamps squares of known size on a shell of 64 by 64 pixels and
 * compares ratios, block counts and events with figures worked out by hand. Blocks are 4 by 4
 * pixels unless a test changes them, which gives 256 of them.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Tests.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class ProgressTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Progress_is_reported_in_steps_and_the_threshold_once_until_armed_again()
    {
        var shell = _bench.Shell();
        var (reports, thresholds) = (new List<float>(), 0);
        shell.onProgressChanged += reports.Add;
        shell.onThresholdReached += () => thresholds++;
        // With blocks of one pixel, each stamp below fills four blocks of 4096.
        shell.SetBlockSize(1);
        shell.SetThresholdTarget(8 / 4096f, resetFired: false);

        // The ratios are 4, 8, 12 and 16 of 4096. A gain of 4 is too small to report, so only the
        // second and fourth stamps do. The threshold is met by equality at 8 and stays silent at
        // 12 and 16.
        for (var i = 1; i <= 4; i++) Stamp(shell, 10 * i, 10, side: 2);
        Assert.Equal([8 / 4096f, 16 / 4096f], reports);
        Assert.Equal(1, thresholds);

        shell.SetThresholdTarget(0, resetFired: true);
        Stamp(shell, 50, 10, side: 2);
        Assert.Equal(2, thresholds);
    }

    /// <summary>
    /// The stamp is cut off at the lower edge and opens 48 of 64 rows, which is 0.75 or 192 blocks.
    /// Reaching the tuned ratio exactly is enough to complete, and a ratio of 0 turns completion
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0.75, true)]
    [InlineData(0.8, false)]
    [InlineData(0, false)]
    public void The_rest_of_the_shell_falls_away_at_the_tuned_ratio(float completeAt, bool completes)
    {
        _bench.Tuning._autoCompleteScratchRatio = completeAt;
        var (stone, flashed, reported) = (NewStone(NoJade()), false, 0f);
        stone.SceneObject.Add<Animator>().On("OpenFlash", 1, _ => flashed = true);
        var shell = _bench.Shell(stone);
        shell.onProgressChanged += ratio => reported = ratio;
        Stamp(shell, 32, 16, side: 64);

        Assert.Equal(completes ? (1, 256) : (0.75f, 192), (reported, shell.FullyOpenedBlockCount));
        Assert.Equal((completes, completes), (flashed, !shell.scratchingEnabled));
        // The last pixel lies outside the stamp, so it is open only if the shell finished itself.
        Assert.Equal(completes, shell.RuntimeTexture!.Pixels[^1].A == 0);
        Assert.Equal(completes, _bench.Stage.Host.Audio.Playing.Any(clip => clip.Name.Contains("CutStone")));
    }

    [Fact]
    public void A_new_block_size_keeps_the_pixels_and_starts_the_blocks_again()
    {
        var shell = _bench.Shell(NewStone(NoJade()));
        Stamp(shell, 16, 16, side: 32);
        // A size of 99 is held to 16, since 16 blocks cover the 64 by 64 pixels.
        shell.SetBlockSize(99);
        Assert.Equal((1024, 0, 16), (shell.OpenedPixelCount, shell.FullyOpenedBlockCount, shell.BlockStatsData!.Length));
        // No pixel is left to wear here, but the stroke reaches four bare blocks and they count
        // again.
        Stamp(shell, 16, 16, side: 32);
        Assert.Equal((1024, 4), (shell.OpenedPixelCount, shell.FullyOpenedBlockCount));
    }

    [Fact]
    public void A_reset_gives_a_whole_shell_and_lets_go_of_the_old_copy()
    {
        var shell = _bench.Shell(NewStone(RichJade()));
        var old = shell.RuntimeTexture!;
        Stamp(shell, 32, 28, side: 64);
        Assert.Equal((true, true, true), shell.ExportFlags());
        shell.ResetShell();
        // The old texture is checked for destruction only after a frame has passed.
        _bench.Stage.Step();

        Assert.Equal((0, 4096, 0), (shell.OpenedRatio, shell.TotalScratchablePixels, shell.TotalRevealedValue));
        Assert.Equal((false, false, false), shell.ExportFlags());
        Assert.True(old.IsDestroyed);
        Assert.Same(shell.RuntimeTexture, shell.SceneObject.Get<SpriteRenderer>()!.Sprite!.Texture);
    }
}
