namespace Ambervane.Game.Tuning;

/// <summary>When rent is due and how much. Days are display days, counted from 1.</summary>
internal sealed class RentSchedule
{
    private const int EndlessPeriod = 3;

    private readonly Dictionary<int, DayTargetItem> _dayTargetCache = [];
    private readonly List<int> _sortedTargetDays = [];
    private readonly int _dayTargetMaxDay;

    /// <summary>Of two items for one day, the later holds.</summary>
    public RentSchedule(IEnumerable<DayTargetItem?>? items)
    {
        foreach (var item in items ?? [])
        {
            if (item is not { targetCoins: > 0 }) continue;
            _dayTargetCache[item.day] = item;
            _sortedTargetDays.Add(item.day);
            _dayTargetMaxDay = Math.Max(_dayTargetMaxDay, item.day);
        }

        _sortedTargetDays.Sort();
    }

    public DayTargetInfo Next(int day)
    {
        foreach (var due in _sortedTargetDays)
        {
            if (due >= day) return new(true, _dayTargetCache[due].targetCoins, due, day == due, day == due && day >= _dayTargetMaxDay);
        }

        return default;
    }

    /// <summary>Endless rent is due every third day, whichever day the schedule ended on.</summary>
    public DayTargetInfo NextEndless(int day, int dailyIncrement)
    {
        var due = day % EndlessPeriod == 0 ? day : (day / EndlessPeriod + 1) * EndlessPeriod;
        return new(true, EndlessAmount(due, dailyIncrement), due, day == due, false);
    }

    public int EndlessAmount(int day, int dailyIncrement) => _dayTargetCache.TryGetValue(_dayTargetMaxDay, out var last)
        ? int.CreateSaturating(last.targetCoins + dailyIncrement * ((long)day - _dayTargetMaxDay))
        : 0;
}
