using Ambervane.Game.Stones;

namespace Ambervane.Game.Scratching;

/// <summary>A stone's value points in a uniform grid, where they lay in the world when it was built.</summary>
public sealed class ValuePointIndex(float cellSize)
{
    private readonly float _cellSize = MathF.Max(cellSize, 0.01f);
    private readonly Dictionary<(int X, int Y), List<Entry>> _grid = [];
    private readonly List<Entry> _allEntries = [];

    public int TotalCount => _allEntries.Count;
    public IReadOnlyList<Entry> AllEntries => _allEntries;

    public void BuildFrom(JadeiteRough rough)
    {
        _grid.Clear();
        _allEntries.Clear();
        rough.GetGroupRoots(out var seedWaterRoot, out var colorBandRoot, out var crackRoot);
        CollectGroup(seedWaterRoot);
        CollectGroup(colorBandRoot);
        CollectGroup(crackRoot);
    }

    public void CollectGroup(Transform? root)
    {
        foreach (var layout in JadeLayout.Under(root))
        {
            for (var i = 0; i < layout.PointCount; i++)
            {
                var point = layout.ValuePoints[i];
                var entry = new Entry(layout, i, layout.Transform.TransformPoint(point.localPosition), point.radius, point.value);
                _allEntries.Add(entry);
                var cell = CellOf(entry.worldPosition);
                if (!_grid.TryGetValue(cell, out var entries)) _grid[cell] = entries = new(capacity: 4);
                entries.Add(entry);
            }
        }
    }

    /// <summary>Fills the list with every point of every cell that the box touches, so some may lie outside the box.</summary>
    public void Query(Rect worldBounds, List<Entry> results)
    {
        results.Clear();
        if (worldBounds.Width < 0 || worldBounds.Height < 0) return;
        var (first, last) = (CellOf(worldBounds.Min), CellOf(worldBounds.Max));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var y = first.Y; y <= last.Y; y++)
            {
                if (_grid.TryGetValue((x, y), out var entries)) results.AddRange(entries);
            }
        }
    }

    private (int X, int Y) CellOf(Vector2 point) => (Scalar.FloorToInt(point.X / _cellSize), Scalar.FloorToInt(point.Y / _cellSize));

    /// <param name="radius">In the layer's local units.</param>
    public readonly record struct Entry(JadeLayout layout, int pointIndex, Vector2 worldPosition, float radius, float value);
}
