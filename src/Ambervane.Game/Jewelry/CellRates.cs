using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Jewelry;

/// <summary>How large a cell of the valuation grid is, in world units, and what the jade in it scores.</summary>
internal readonly record struct CellRates(float Size, float Bo, float Nuo, float Dou, float[]? ColorTable)
{
    private static readonly CellRates Fallback = new(Size: 0.1f, Bo: 10, Nuo: 5, Dou: 1, ColorTable: null);

    /// <summary>A size of 0 or less would never get across the outline, so it takes the fallback.</summary>
    public static CellRates From(ConfigManager? config) => config == null ? Fallback : new(
        config.ShapeBlockWorldSize > 0 ? config.ShapeBlockWorldSize : Fallback.Size,
        config.ZhongShuiBoCoeff,
        config.ZhongShuiNuoCoeff,
        config.ZhongShuiDouCoeff,
        config.ColorBandBaseValues);

    public void Score(ref JadeShape.ShapeRegionStats cell)
    {
        cell.zhongShuiCoeff = JadeValueCalc.SelectZhongShuiCoeff(cell.boCount, cell.nuoCount, cell.douCount, Bo, Nuo, Dou);
        cell.colorBase = JadeValueCalc.LookupColorBase(cell.colorBandCount, ColorTable);
        cell.regionValue = JadeValueCalc.ComputeBlockValue(cell.zhongShuiCoeff, cell.colorBase);
        cell.totalPoints = cell.boCount + cell.nuoCount + cell.douCount + cell.colorBandCount;
    }
}
