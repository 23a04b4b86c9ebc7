using Ambervane.Game.Jewelry;

namespace Ambervane.Game.Stones;

/// <summary>What one block of jade is worth. Jewelry and the live value of a stone share this formula.</summary>
public static class JadeValueCalc
{
    /// <summary>The best grade present decides; a block with no seed water at all counts as Dou.</summary>
    public static float SelectZhongShuiCoeff(int boCount, int nuoCount, int douCount, float boCoeff, float nuoCoeff, float douCoeff) =>
        boCount > 0 ? boCoeff : nuoCount > 0 ? nuoCoeff : douCoeff;

    public static float LookupColorBase(int colorBandCount, float[]? colorTable)
    {
        if (colorBandCount < 1) return 0;
        return colorTable is { Length: > 0 } ? colorTable[Math.Min(colorBandCount, colorTable.Length) - 1] : 1;
    }

    public static float ComputeBlockValue(float zhongShuiCoeff, float colorBase) =>
        zhongShuiCoeff <= 0 && colorBase <= 0 ? 0 : OrOne(zhongShuiCoeff) + OrOne(colorBase);

    /// <summary>The share of a value that is left after its cracks.</summary>
    internal static float ComputeCrackPenalty(int smallCrackPoints, int bigCrackPoints, float smallPenalty, float bigPenalty) =>
        MathF.Max(JadeShape.MIN_CRACK_PENALTY, 1 - smallPenalty * smallCrackPoints - bigPenalty * bigCrackPoints);

    /// <summary>A term that is missing counts as 1.</summary>
    internal static float OrOne(float term) => term > 0 ? term : 1;
}
