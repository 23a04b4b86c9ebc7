using Ambervane.Game.Stones;
using static Ambervane.Game.Jewelry.JadeShape;

namespace Ambervane.Game.Jewelry;

/// <summary>
/// Square cells laid over an outline, each scored by the discs that cover its samples. Samples and discs are sorted into
/// columns first, so a cell looks only at the few that can reach it.
/// </summary>
internal sealed class ValuationGrid(Transform shape, Collider2D collider, float cellSize, JadeRates rates)
{
    private readonly Rect _box = collider.Bounds;
    private readonly Matrix3x2 _toShape = shape.WorldToLocal;
    private readonly HashSet<int> _smallCracks = [];
    private readonly HashSet<int> _bigCracks = [];
    private int _nextPointId;

    /// <summary>The cells whose centre lies in the outline, column by column, each from the bottom.</summary>
    public List<ShapeRegionStats> Regions { get; } = [];

    public int SmallCrackHits => _smallCracks.Count;
    public int BigCrackHits => _bigCracks.Count;

    public void Survey(List<Vector2> localSamples, LayerClassifyInfo[] layers)
    {
        var toWorld = shape.LocalToWorld;
        var samples = localSamples.ConvertAll(sample => Vector2.Transform(sample, toWorld));
        layers = Within(layers, _box.XMin, _box.XMax + cellSize);
        for (var x = _box.XMin; x < _box.XMax; x += cellSize)
        {
            var (left, right) = (x, x + cellSize);
            SurveyColumn(left, samples.FindAll(sample => sample.X >= left && sample.X <= right), Within(layers, left, right));
        }
    }

    /// <summary>The top row may stick out of the box by up to a cell.</summary>
    private LayerClassifyInfo[] Within(LayerClassifyInfo[] layers, float left, float right) =>
        Array.ConvertAll(layers, layer => layer.Within(new(left, _box.YMin), new(right, _box.YMax + cellSize)));

    private void SurveyColumn(float x, List<Vector2> samples, LayerClassifyInfo[] layers)
    {
        for (var y = _box.YMin; y < _box.YMax; y += cellSize)
        {
            var center = new Vector2(x, y) + new Vector2(cellSize / 2);
            if (!collider.Contains(center)) continue;

            var cell = new ShapeRegionStats { localCenter = Vector2.Transform(center, _toShape) };
            foreach (var sample in samples)
            {
                // A sample on a border counts in both cells, under a new id in each.
                if (sample.Y < y || sample.Y > y + cellSize) continue;
                ClassifyPoint(sample, layers, ref cell, _nextPointId++, _smallCracks, _bigCracks);
            }
            Score(ref cell);
            Regions.Add(cell);
        }
    }

    private void Score(ref ShapeRegionStats cell)
    {
        var (bo, nuo, dou, colorTable) = rates;
        cell.zhongShuiCoeff = JadeValueCalc.SelectZhongShuiCoeff(cell.boCount, cell.nuoCount, cell.douCount, bo, nuo, dou);
        cell.colorBase = JadeValueCalc.LookupColorBase(cell.colorBandCount, colorTable);
        cell.regionValue = JadeValueCalc.ComputeBlockValue(cell.zhongShuiCoeff, cell.colorBase);
        cell.totalPoints = cell.boCount + cell.nuoCount + cell.douCount + cell.colorBandCount;
    }
}
