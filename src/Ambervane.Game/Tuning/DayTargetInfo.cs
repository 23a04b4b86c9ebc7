namespace Ambervane.Game.Tuning;

/// <summary>The next rent, as seen from some day.</summary>
/// <param name="isLastTarget">It is due on that very day, and the schedule ends with it.</param>
public readonly record struct DayTargetInfo(bool hasTarget, int targetAmount, int targetDay, bool isRepaymentToday, bool isLastTarget);
