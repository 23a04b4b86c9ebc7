using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Tuning;

/// <summary>A rent that falls due at the end of a day. One of 0 coins or less is ignored.</summary>
public sealed class DayTargetItem
{
    [Range(1, 10_000), Description("第几天（从 1 开始）")]
    public int day;

    [Range(0, int.MaxValue), Description("该日需要达到的目标金币数")]
    public int targetCoins;
}
