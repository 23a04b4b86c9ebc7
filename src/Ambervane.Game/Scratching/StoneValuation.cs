namespace Ambervane.Game.Scratching;

/// <summary>The worth of a partly opened stone: what has been seen, and a bet on the rest.</summary>
internal static class StoneValuation
{
    /// <summary>How promising the covered part looks: the average block so far, trusted less as less is left to hope for.</summary>
    public static float Risk(float revealedValue, int openBlocks, float openedRatio, float averageDivisor, float areaBase) =>
        openBlocks >= 1 && revealedValue > 0 ? revealedValue / openBlocks / averageDivisor * (areaBase - openedRatio) : 1;

    public static float Value(float revealedValue, float purchasePrice, float openedRatio, float risk, float crackPenalty) =>
        crackPenalty * (openedRatio * revealedValue + risk * purchasePrice * (1 - openedRatio));
}
