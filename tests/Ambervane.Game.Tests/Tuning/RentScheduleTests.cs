/*
 * Checks which rent is due next, in the fixed schedule and in endless play, against a deliberately
 * untidy list. Expected values are whole records, so amount, due day and flags are compared
 * together.
 */
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Tuning;

public sealed class RentScheduleTests
{
    /// <summary>Out of order, with a day given twice, a hole and a rent of nothing.</summary>
    private readonly ConfigManager _config = new()
    {
        _dayTargets = [Rent(7, 1), Rent(3, 100), null!, Rent(7, 500), Rent(9, 0)],
        _endlessTargetDayIncrement = 10_000,
    };

    /// <summary>
    /// The list need not be sorted. Day 7 is listed at 1 and 500, and 500 counts. On day 8 the rent
    /// of 0 on day 9 is passed over, so nothing is left.
    /// </summary>
    [Theory]
    [InlineData(1, true, 100, 3, false, false)]
    [InlineData(3, true, 100, 3, true, false)]
    [InlineData(4, true, 500, 7, false, false)]
    [InlineData(7, true, 500, 7, true, true)]
    [InlineData(8, false, 0, 0, false, false)]
    public void A_day_looks_ahead_to_the_next_rent(int day, bool any, int amount, int due, bool today, bool last) =>
        Assert.Equal(new(any, amount, due, today, last), _config.GetDayTargetInfo(day));

    /// <summary>
    /// Growth starts from the last real rent, 500 on day 7: day 9 owes 500 + 2 * 10,000 and day 12
    /// owes 500 + 5 * 10,000. On day 999,999 the sum no longer fits an int and stops at its largest
    /// value.
    /// </summary>
    [Theory]
    [InlineData(8, 20_500, 9)]
    [InlineData(9, 20_500, 9)]
    [InlineData(10, 50_500, 12)]
    [InlineData(999_999, int.MaxValue, 999_999)]
    public void Endless_rent_is_due_every_third_day_and_only_grows(int day, int amount, int due) =>
        Assert.Equal(new(true, amount, due, day == due, false), _config.GetEndlessDayTargetInfo(day));

    [Fact]
    public void Without_a_schedule_nothing_is_owed()
    {
        var config = new ConfigManager { _dayTargets = null! };

        Assert.Equal((default, 0), (config.GetDayTargetInfo(1), config.GetEndlessTargetAmount(12)));
    }

    private static DayTargetItem Rent(int day, int coins) => new() { day = day, targetCoins = coins };
}
