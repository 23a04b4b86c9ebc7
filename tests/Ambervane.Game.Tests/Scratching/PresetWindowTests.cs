/*
 * Checks the windows that are cut into a shell before anyone grinds it: when they are cut, which
 * random numbers they use up, and what shape a crack takes. The first three tests go through a
 * whole shell and the bench's tuning, the others drive CrackCarver directly on a ShellMask. Rng is
 * static and shared, so a test that depends on exact draws seeds it just before the call it
 * measures.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Tests.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class PresetWindowTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_shell_gets_its_windows_once_and_they_count_only_when_ground()
    {
        AlwaysCut();
        var shell = _bench.Shell(NewStone(RichJade()));
        var opened = shell.OpenedPixelCount;
        // The windows were already cut when the bench handed over the shell, so this call must
        // change nothing.
        shell.ApplyPresetWindows();

        Assert.True(opened > 0);
        Assert.Equal((opened, 0), (shell.OpenedPixelCount, shell.FullyOpenedBlockCount));
        Assert.Equal(opened, shell.RuntimeTexture!.Pixels.ToArray().Count(pixel => pixel.A == 0));
    }

    /// <summary>
    /// The shell exists before the seed is given, so the windows must be cut in answer to the
    /// generation.
    /// </summary>
    [Fact]
    public void Windows_follow_the_seed_when_the_shell_is_already_listening()
    {
        AlwaysCut();
        Assert.Equal(Windows(4), Windows(4));
        Assert.NotEqual(Windows(4), Windows(5));

        byte[] Windows(int seed)
        {
            var stone = NewStone(RichJade());
            stone.Enabled = false;
            var shell = _bench.Shell(stone);
            // Moves the shared generator on, so that equal masks for equal seeds cannot come from
            // its state.
            Rng.State++;
            stone.GenerateWithSeed(seed);
            return shell.ExportMask()!;
        }
    }

    /// <summary>
    /// Draws are spent in order: one for the probability, one for the number of windows, then five
    /// for each window. In the last row the maximum of 0 lies below the minimum of 2, and two
    /// windows are still cut, which makes 2 + 2 * 5 = 12.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 1, 0)]
    [InlineData(true, 0, 1, 1, 1)]
    [InlineData(true, 1, 0, 0, 2)]
    [InlineData(true, 1, 2, 0, 2 + 2 * 5)]
    public void The_tuning_decides_how_far_the_draws_go(bool enabled, float probability, int fewest, int most, int draws)
    {
        var tuning = _bench.Tuning;
        (tuning._presetWindowEnabled, tuning._presetWindowProbability) = (enabled, probability);
        // Cracks of a single step are too short to draw for branches.
        (tuning._minPresetWindows, tuning._maxPresetWindows, tuning._minCrackLength, tuning._maxCrackLength) = (fewest, most, 0, 0);
        var shell = _bench.Shell();
        Rng.Seed(1);
        shell.ApplyPresetWindows();
        var reached = Rng.State;

        // Replays the expected number of draws from the same seed; equal states mean equally many
        // draws.
        Rng.Seed(1);
        for (var i = 0; i < draws; i++) _ = Rng.Value;
        Assert.Equal(Rng.State, reached);
    }

    /// <summary>
    /// A width of 2 opens 3 rows, and a width of 0 opens 5 instead of none. From column 58 only 5
    /// of the 20 columns fit before the edge, so 5 * 3 = 15 pixels open. The second carve finds
    /// nothing left to open and returns false.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 20 * 3)]
    [InlineData(10, 0, 20 * 5)]
    [InlineData(58, 2, 5 * 3)]
    public void A_straight_crack_is_as_wide_as_asked_and_ends_at_the_edge(int startX, float width, int opened)
    {
        var mask = new ShellMask(Slab(), 0.1f);
        var (carver, path) = (new CrackCarver(mask, Side, Side), new CrackPath { Start = new(startX, 32), Length = 20, Width = width });
        Assert.Equal((true, false), (carver.Carve(path), carver.Carve(path)));
        Assert.Equal(opened, mask.OpenedPixelCount);
    }

    [Fact]
    public void Branches_leave_the_trunk_only_after_its_first_quarter()
    {
        var mask = new ShellMask(Slab(), 0.1f);
        new CrackCarver(mask, Side, Side).Carve(new() { Start = new(4, 32), Length = 40, Width = 1, BranchChance = 1, BranchDepth = 1 });
        // The trunk runs along row 32, so an open pixel in another row belongs to a branch. A
        // quarter of 40 steps from column 4 is column 14, and a branch needs a few more columns to
        // get clear of the trunk.
        var offTrunk = Enumerable.Range(0, Side * Side).Where(i => mask.OpenedMap[i] && i / Side != 32);
        Assert.InRange(offTrunk.Min(i => i % Side), 16, 18);
    }

    [Fact]
    public void No_window_starts_in_the_air()
    {
        var mask = new ShellMask(new(Paint(8, 8, (x, _) => x == 5 ? 1 : 0.05f), 32), 0.1f);
        Assert.Equal(5, new CrackCarver(mask, 8, 8).SampleCenter(0.1f, maxAttempts: 500).X);
        // This carver is 4 columns wide and cannot reach the solid column 5, so it gives up with
        // (-1, -1).
        Assert.Equal(new(-1, -1), new CrackCarver(mask, 4, 8).SampleCenter(0.1f, maxAttempts: 50));
    }

    [Fact]
    public void A_window_centre_draws_its_column_before_its_row()
    {
        var mask = new ShellMask(new(Paint(8, 4, (_, _) => 1), 32), 0.1f);
        // From seed 1 the generator's first two whole numbers are 2 of 8 and then 3 of 4.
        Rng.Seed(1);
        // The sides differ and there is one attempt, so drawing the row first could not pass
        // unnoticed through a retry.
        Assert.Equal(new(2, 3), new CrackCarver(mask, 8, 4).SampleCenter(0.1f, maxAttempts: 1));
    }

    /// <summary>
    /// Call this before the shell is made, because a shell may cut its windows while it is being
    /// set up.
    /// </summary>
    private void AlwaysCut() => (_bench.Tuning._presetWindowEnabled, _bench.Tuning._presetWindowProbability) = (true, 1);
}
