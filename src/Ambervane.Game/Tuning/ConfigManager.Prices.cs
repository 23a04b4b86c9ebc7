/*
 * Holds the numbers behind stone prices, jade value, cracks and risk as tunable fields with
 * read-only properties. Most are handed out as they stand, and the formulas in the descriptions
 * are left to the readers. GetWorkmanshipFee guards its lookup by jewelry type, and
 * ComputeCrackPenalty combines the caller's crack counts with the global pair of coefficients.
 * ColorBandBaseValues returns the array itself, so a caller that writes to it changes the tuning.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;

namespace Ambervane.Game.Tuning;

// What stones cost and what jade is worth.
public sealed partial class ConfigManager
{
    [Category("购买价参数"), Range(1.0, 1_000_000.0), Description("面积基础价，用于计算翡翠原石购买价")]
    internal float _baseAreaPrice = 100;

    /// <summary>
    /// LowerBound returns this number as set; the minimum of 0.5 in the description is not applied
    /// here.
    /// </summary>
    [Category("购买价参数"), Range(0.0, 10.0), Description("随机波动系数区间下限，<0.5 时取 0.5")]
    internal float _lowerBound = 0.8f;

    [Category("购买价参数"), Range(0.0, 10.0), Description("随机波动系数区间上限")]
    internal float _upperBound = 1.5f;

    [Category("购买价参数"), Range(0.01, 10.0), Description("系数兜底最小值，防止计算结果为 0 或负数")]
    internal float _coefficientFloor = 0.1f;

    [Category("价值计算参数"), Range(0.0, 1000.0), Description("玻璃种种水系数")]
    internal float _zhongShuiBoCoeff = 10;

    [Category("价值计算参数"), Range(0.0, 1000.0), Description("糯种种水系数")]
    internal float _zhongShuiNuoCoeff = 5;

    [Category("价值计算参数"), Range(0.0, 1000.0), Description("豆种种水系数")]
    internal float _zhongShuiDouCoeff = 1;

    /// <summary>
    /// The index is the number of layers less one: 3 layers read index 2 and give 7, and with these
    /// five entries, 5 layers or more stand for 20. The property does no capping, so the reader has
    /// to limit the index.
    /// </summary>
    [Category("价值计算参数"), Range(0.0, 1000.0), Description("颜色层数→基数值，索引 0 对应 1 层，超出最后一项时封顶")]
    internal float[] _colorBandBaseValues = [3, 5, 7, 10, 20];

    [Category("套形区域价值参数"), Range(0.01, 1.0)]
    internal float _shapeBlockWorldSize = 0.1f;

    /// <summary>
    /// The position is the numeric value of the jewelry type, so reordering either the enum or this
    /// array moves fees to other types.
    /// </summary>
    [Category("套形区域价值参数"), Range(0.0, 1000.0), Description("按首饰类型索引的出售工费系数（Ring=0~HandPiece=5）")]
    internal float[] _workmanshipFeeCoefficients = [1.5f, 1.2f, 1.3f, 2.0f, 1.8f, 1.4f];

    [Category("套形区域价值参数"), Range(0.0, 1.0), Description("每个小裂对价值的惩罚系数")]
    internal float _smallCrackPenalty = 0.02f;

    [Category("套形区域价值参数"), Range(0.0, 1.0), Description("每个大裂对价值的惩罚系数")]
    internal float _bigCrackPenalty = 0.05f;

    /// <summary>
    /// This pair, not the block-level pair above, goes into ComputeCrackPenalty. Both pairs have
    /// the same defaults, so a mix-up shows only once one of them is tuned.
    /// </summary>
    [Category("套形区域价值参数"), Range(0.0, 1.0), Description("全局裂惩罚中的小裂系数（与上方的块级系数区分）")]
    internal float _globalSmallCrackPenalty = 0.02f;

    [Category("套形区域价值参数"), Range(0.0, 1.0), Description("全局裂惩罚中的大裂系数（与上方的块级系数区分）")]
    internal float _globalBigCrackPenalty = 0.05f;

    /// <summary>
    /// By this formula, a value of 60 over 10 opened points with a quarter of the area open gives
    /// 60 / 10 / 2 * (2 - 0.25) = 5.25. The range starts above 0 because this is a divisor.
    /// </summary>
    [Category("风险系数参数"), Range(0.1, 100.0), Description("风险系数 = (已开价值总和 / 已开点数) / 均值除数 × (面积基数 − 已开面积比例) 中的除数")]
    internal float _riskAvgDivisor = 2;

    /// <summary>
    /// At 1 or more, the factor cannot turn negative, as the opened share of the area is at most 1.
    /// </summary>
    [Category("风险系数参数"), Range(1.0, 10.0), Description("风险系数 = (已开价值总和 / 已开点数) / 均值除数 × (面积基数 − 已开面积比例) 中的基数")]
    internal float _riskAreaBase = 2;

    public float BaseAreaPrice => _baseAreaPrice;
    public float LowerBound => _lowerBound;
    public float UpperBound => _upperBound;
    public float CoefficientFloor => _coefficientFloor;
    public float ZhongShuiBoCoeff => _zhongShuiBoCoeff;
    public float ZhongShuiNuoCoeff => _zhongShuiNuoCoeff;
    public float ZhongShuiDouCoeff => _zhongShuiDouCoeff;
    public float[] ColorBandBaseValues => _colorBandBaseValues;
    public float ShapeBlockWorldSize => _shapeBlockWorldSize;
    public float SmallCrackPenalty => _smallCrackPenalty;
    public float BigCrackPenalty => _bigCrackPenalty;
    public float GlobalSmallCrackPenalty => _globalSmallCrackPenalty;
    public float GlobalBigCrackPenalty => _globalBigCrackPenalty;
    public float RiskAvgDivisor => _riskAvgDivisor;
    public float RiskAreaBase => _riskAreaBase;

    /// <summary>
    /// The cast turns a negative type into a huge number, so one comparison covers both ends. A
    /// missing array makes the comparison false, and that case, like a type beyond the end, gets
    /// the neutral fee 1.
    /// </summary>
    public float GetWorkmanshipFee(JadeJewelry.JewelryType type) =>
        (uint)type < _workmanshipFeeCoefficients?.Length ? _workmanshipFeeCoefficients[(int)type] : 1;

    public float ComputeCrackPenalty(int smallCrackPoints, int bigCrackPoints) =>
        JadeValueCalc.ComputeCrackPenalty(smallCrackPoints, bigCrackPoints, _globalSmallCrackPenalty, _globalBigCrackPenalty);
}
