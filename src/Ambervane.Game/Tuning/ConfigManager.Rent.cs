/*
 * Holds the starting coins and the rents by day, and answers which rent comes next. The queries
 * share one RentSchedule, made from _dayTargets when first needed, while the endless ones also
 * pass the current daily increment on each call.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Tuning;

// What the player starts with and owes. Days here are display days, counted from 1.
public sealed partial class ConfigManager
{
    [Range(0, int.MaxValue), Description("新游戏开始时玩家拥有的初始金币数")]
    internal int _initialCoins;

    [Category("每日目标金额"), Description("按天数配置目标金额，索引顺序对应天数。GameManager.CurrentDay 到达对应天数时，以此金额作为本日目标")]
    internal DayTargetItem[] _dayTargets = [];

    /// <summary>
    /// By this formula, a last target of 5000 on day 10 makes day 12 cost 5000 + 6667 * 2 = 18334.
    /// </summary>
    [Category("无尽模式"), Range(0, 1_000_000), Description("无尽模式目标金额 = 最后一天目标 + 递增量 × (天数 - 最后一天)")]
    internal int _endlessTargetDayIncrement = 6667;

    /// <summary>
    /// Once this is set, assigning another array to _dayTargets no longer reaches the queries.
    /// </summary>
    private RentSchedule? _schedule;

    public int InitialCoins => _initialCoins;
    public DayTargetItem[] DayTargets => _dayTargets;

    public DayTargetInfo GetDayTargetInfo(int displayDay) => EnsureDayTargetCache().Next(displayDay);

    public DayTargetInfo GetEndlessDayTargetInfo(int displayDay) =>
        EnsureDayTargetCache().NextEndless(displayDay, _endlessTargetDayIncrement);

    public int GetEndlessTargetAmount(int displayDay) => EnsureDayTargetCache().EndlessAmount(displayDay, _endlessTargetDayIncrement);

    /// <summary>Built at the first question and kept.</summary>
    private RentSchedule EnsureDayTargetCache() => _schedule ??= new(_dayTargets);
}
