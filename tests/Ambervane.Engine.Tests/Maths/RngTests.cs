namespace Ambervane.Engine.Tests.Maths;

public sealed class RngTests : IDisposable
{
    private readonly ulong _draws = Rng.State;

    public void Dispose() => Rng.State = _draws;

    /// <summary>If this fails, every saved stone has become another stone.</summary>
    [Theory]
    [InlineData(0, 652448, 701212, 387124, 11012794)]
    [InlineData(12345, 15829, 500945, 177511, 11835681)]
    [InlineData(-1, 910570, 694037, 130831, 14191673)]
    public void A_seed_means_the_same_sequence_for_ever(int seed, int first, int second, int third, int fourthOf16777215)
    {
        Rng.Seed(seed);
        Assert.Equal([first, second, third], new[] { Rng.Range(0, 1000000), Rng.Range(0, 1000000), Rng.Range(0, 1000000) });
        Assert.Equal(fourthOf16777215 / 16777215f, Rng.Value);
    }

    [Fact]
    public void The_first_draws_of_neighbouring_seeds_are_unrelated()
    {
        var pairs = Enumerable.Range(0, 16000).CountBy(seed => (FirstDraw(seed), FirstDraw(seed + 1))).ToList();

        Assert.Equal(16, pairs.Count);
        Assert.All(pairs, pair => Assert.InRange(pair.Value, 870, 1130));

        static int FirstDraw(int seed)
        {
            Rng.Seed(seed);
            return Rng.Range(-2, 2);
        }
    }

    [Fact]
    public void A_restored_state_repeats_and_an_empty_range_still_takes_its_draw()
    {
        Rng.Seed(1);
        var state = Rng.State;
        var draws = (Rng.Value, Rng.Value);

        Rng.State = state;

        Assert.Equal((5, draws.Item2), (Rng.Range(5, 5), Rng.Value));
    }

    /// <summary>A day's stones are made in one frame, and a restored stone would take a negative seed for a clock one.</summary>
    [Fact]
    public void Clock_seeds_are_never_negative_and_never_repeat_in_a_run()
    {
        using var stage = new Stage();
        var seeds = new List<int>();
        // A machine that has been up for almost 25 days, whose clock passes the largest seed during the run.
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Host.Seconds = 2147483.6 + frame / 60.0;
            for (var stone = 0; stone < 5; stone++) seeds.Add(ClockSeed.Next());
        }

        Assert.All(seeds, seed => Assert.True(seed >= 0, $"{seed} is negative."));
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }
}
