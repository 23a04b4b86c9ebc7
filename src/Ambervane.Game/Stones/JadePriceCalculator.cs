/*
 * Prices a stone by counting the layers under its three roots. GetQualityBonus sums one weight per
 * layer that counts; Evaluate turns that sum straight into a price, while Calculate sends it
 * through RollCoefficient, which draws from the shared Rng. Calculate therefore has to run after
 * the layers are spawned, and calling it again gives a new draw.
 */
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Stones;

/// <summary>The asking price of a stone: good jade widens the range it is rolled from, and visible cracks pull it down.</summary>
public static class JadePriceCalculator
{
    public const float BoWeight = 0.5f;
    public const float NuoWeight = 0.1f;
    public const float ColorBandWeight = 0.1f;
    public const float ShellCrackWeight = -0.2f;
    public const float QualityLowerMultiplier = 0.5f;
    public const float EffectiveMinFloor = 0.5f;

    /// <summary>One draw.</summary>
    public static float Calculate(JadeiteRough? stone)
    {
        if (!stone.Exists()) return Refuse("[JadePriceCalculator] JadeiteRough 为 null，返回 0");
        if (ConfigManager.Instance is not { } config) return Refuse("[JadePriceCalculator] ConfigManager 不可用，返回 0");
        return RollCoefficient(GetQualityBonus(stone)) * config.BaseAreaPrice;
    }

    /// <summary>The price without the luck of the roll.</summary>
    public static float Evaluate(JadeiteRough? stone) => (GetQualityBonus(stone) + 1) * ConfigManager.Instance.BaseAreaPrice;

    /// <summary>
    /// One Bo layer, two colour bands and one shell crack give 0.5 + 0.2 - 0.2 = 0.5. Dou layers
    /// and cracks without a ShellCrack add nothing, and a missing stone gives 0.
    /// </summary>
    public static float GetQualityBonus(JadeiteRough? stone)
    {
        if (!stone.Exists()) return 0;
        stone.GetGroupRoots(out var seedWaterRoot, out var colorBandRoot, out var crackRoot);
        var bonus = 0f;
        foreach (var layer in JadeLayout.Under(seedWaterRoot))
        {
            bonus += layer.ZhongShui switch { JadeZhongShui.Bo => BoWeight, JadeZhongShui.Nuo => NuoWeight, _ => 0 };
        }
        foreach (var _ in JadeLayout.Under(colorBandRoot)) bonus += ColorBandWeight;
        foreach (var crack in crackRoot?.Children ?? [])
        {
            if (crack.SceneObject.Get<ShellCrack>() != null) bonus += ShellCrackWeight;
        }
        return bonus;
    }

    /// <summary>One draw.</summary>
    public static float RollCoefficient(float bonus)
    {
        var config = ConfigManager.Instance;
        var high = config.UpperBound + bonus;
        // A bonus of 0.5 raises the top by 0.5 but lowers the bottom by only 0.25, and not below
        // 0.5.
        var low = MathF.Max(config.LowerBound - QualityLowerMultiplier * bonus, EffectiveMinFloor);
        // A negative bonus or the floor can lift low above high; the range then shrinks to the
        // single value high.
        return MathF.Max(Rng.Range(MathF.Min(low, high), high), config.CoefficientFloor);
    }

    private static float Refuse(string warning)
    {
        Log.Warning(warning);
        return 0;
    }
}
