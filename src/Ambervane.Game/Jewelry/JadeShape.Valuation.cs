using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using static System.FormattableString;

namespace Ambervane.Game.Jewelry;

public sealed partial class JadeShape
{
    /// <summary>However cracked, a piece keeps this share of its value.</summary>
    public const float MIN_CRACK_PENALTY = 0.01f;

    /// <summary>In world units. It also stands in for a tuned size of 0 or less, which would never get across the outline.</summary>
    private const float FallbackCellSize = 0.1f;

    /// <summary>Where the jade is probed, in local units: baked once for each template by <see cref="SampleShapePoints"/>.</summary>
    internal List<Vector2>? _sampledPoints;

    private ShapeRegionStats[] _shapeRegions = [];
    private float _blueprintTotalValue;
    private int _totalSmallCrackPoints;
    private int _totalBigCrackPoints;

    public ShapeRegionStats[] ShapeRegions => _shapeRegions;
    public float BlueprintTotalValue => _blueprintTotalValue;
    public int TotalSmallCrackPoints => _totalSmallCrackPoints;
    public int TotalBigCrackPoints => _totalBigCrackPoints;

    public void RefreshBlueprintValue()
    {
        if (!_sourceJade.Exists()) return;
        CaptureShapeData();
        ComputeBlueprintValue();
    }

    public void ComputeBlueprintValue()
    {
        if (_sampledPoints is not { Count: > 0 })
        {
            Log.Warning("[JadeShape] 采样点为空，请先在编辑器中执行 BakeSampledPoints");
            (_shapeRegions, _blueprintTotalValue, _totalSmallCrackPoints, _totalBigCrackPoints) = ([], 0, 0, 0);
            return;
        }
        if (HitCollider is not { } collider)
        {
            Log.Warning("[JadeShape] 没有碰撞体");
            return;
        }

        ComputeRegions(collider, _sampledPoints);
        Log.Info(Invariant($"[JadeShape] 蓝图价值计算完成 — {_shapeRegions.Length} 格，总值 {_blueprintTotalValue:F2}"));
        if (JadeJewelry.Exists()) JadeJewelry.ApplyLayerData(_layerData);
        ComputeJewelryValue();
    }

    /// <summary>What the piece would sell for, going by the last valuation.</summary>
    public float GetCurrentValue()
    {
        if (_blueprintTotalValue <= 0) return 0;
        if (ConfigManager.Instance is not { } config) return _blueprintTotalValue;
        var fee = JadeJewelry.Exists() ? config.GetWorkmanshipFee(JadeJewelry.Type) : 1;
        return config.ComputeCrackPenalty(_totalSmallCrackPoints, _totalBigCrackPoints) * (fee * _blueprintTotalValue);
    }

    public void ComputeJewelryValue()
    {
        if (!JadeJewelry.Exists()) return;
        JadeJewelry.SetSellPrice(GetCurrentValue());
        Log.Info(Invariant($"[JadeShape] '{JadeJewelry.JewelryName}' 成品价值计算完成：最终价值 = {JadeJewelry.SellPrice:F2}"));
    }

    private void ComputeRegions(Collider2D shapeCollider, List<Vector2> sampledPoints)
    {
        var config = ConfigManager.Instance;
        var cellSize = config is { ShapeBlockWorldSize: > 0 } ? config.ShapeBlockWorldSize : FallbackCellSize;
        var grid = new ValuationGrid(Transform, shapeCollider, cellSize, JadeRates.From(config));
        grid.Survey(sampledPoints, BuildLayerClassifyInfo());
        _shapeRegions = [.. grid.Regions];
        (_totalSmallCrackPoints, _totalBigCrackPoints) = (grid.SmallCrackHits, grid.BigCrackHits);
        _blueprintTotalValue = 0;
        foreach (var region in _shapeRegions) _blueprintTotalValue += region.regionValue;
    }

    /// <summary>One cell of the grid. A count is of discs over samples: two discs on each of three samples make six.</summary>
    public struct ShapeRegionStats
    {
        public Vector2 localCenter;
        public int boCount;
        public int nuoCount;
        public int douCount;
        public int colorBandCount;
        public int smallCrackCount;
        public int bigCrackCount;

        /// <summary>The counts of seed water and colour, without the cracks.</summary>
        public int totalPoints;

        public float zhongShuiCoeff;
        public float colorBase;
        public float regionValue;
    }
}
