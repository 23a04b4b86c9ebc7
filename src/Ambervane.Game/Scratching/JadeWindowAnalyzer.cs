/*
 * Marks value points in the world as scratching opens the shell above them. When the stone is
 * generated, its points are put in a spatial index and the component listens for scratches. Each
 * scratch queries the index around the scratched bounds and places a marker on every opened point
 * that has none. The index keeps the positions of the moment it was built, so queries go through
 * _stoneToIndex, which must be stored together with it.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Runtime.CompilerServices;
using Ambervane.Game.Stones;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Scratching;

/// <summary>Puts a small marker on each value point that scratching brings to light. It is only there to be looked at.</summary>
public sealed class JadeWindowAnalyzer : Component
{
    internal JadeiteRough? _jadeiteRough;
    internal ShellScratchReveal? _shell;

    /// <summary>Without one, a marker is a soft disc.</summary>
    internal ITemplate<SceneObject>? _indicatorPrefab;

    internal Color _revealedColor = new(0, 1, 0.3f, 0.9f);
    internal Color _crackColor = Color.Red;
    internal float _indicatorSize = 0.06f;
    [Range(0.01, 0.2)] internal float _cellSize = 0.05f;

    /// <summary>
    /// Doubles as the record of which points are already marked, so that no point gets a second
    /// marker.
    /// </summary>
    private readonly Dictionary<(JadeLayout Layout, int PointIndex), SceneObject> _indicators = new(new LayoutPointKeyComparer());
    /// <summary>
    /// Reused by every query, so that scratching does not need a new list each time.
    /// </summary>
    private readonly List<ValuePointIndex.Entry> _queryBuffer = new(capacity: 512);
    private ValuePointIndex? _index;
    private Matrix3x2 _stoneToIndex;

    public int VisibleIndicatorCount => _indicators.Count;

    public ValuePointIndex? GetIndex() => _index;

    [DisplayName("重建价值点索引")]
    public void RebuildIndex() => TryBuildIndex();

    protected override void OnCreate()
    {
        ResolveReferences();
        _jadeiteRough?.OnGenerated += OnJadeiteGenerated;
    }

    protected override void OnStart()
    {
        // Covers a stone that was generated before this component began to listen.
        if (_index == null && _jadeiteRough is { GeneratedCount: > 0 }) TryBuildIndex();
    }

    protected override void OnDestroy()
    {
        _jadeiteRough?.OnGenerated -= OnJadeiteGenerated;
        _shell?.OnScratchApplied -= OnScratchApplied;
        CleanupIndicators();
    }

    /// <summary>
    /// Fills only the references still null, so ones set beforehand are kept. It runs again on
    /// generation, when a shell missing at creation may exist.
    /// </summary>
    private void ResolveReferences()
    {
        _jadeiteRough ??= SceneObject.Get<JadeiteRough>();
        _shell ??= SceneObject.GetInChildren<ShellScratchReveal>();
    }

    private void OnJadeiteGenerated()
    {
        ResolveReferences();
        // Removing the handler first leaves just one subscription however often the stone is
        // generated.
        _shell?.OnScratchApplied -= OnScratchApplied;
        _shell?.OnScratchApplied += OnScratchApplied;
        TryBuildIndex();
    }

    private void TryBuildIndex()
    {
        if (!_jadeiteRough.Exists())
        {
            Log.Warning("[JadeWindowAnalyzer] JadeiteRough 引用为空，跳过建索引", this);
            return;
        }

        // Old markers belong to the previous index and would otherwise stay in place and block new
        // ones under the same keys.
        CleanupIndicators();
        _index = new(_cellSize);
        _index.BuildFrom(_jadeiteRough);
        // Taken right after the build, while the stone still stands where the indexed positions
        // were measured.
        _stoneToIndex = _jadeiteRough.Transform.LocalToWorld;
        Log.Info($"[JadeWindowAnalyzer] 索引构建完成 — 共 {_index.TotalCount} 个价值点");
    }

    private void OnScratchApplied(Rect worldBounds)
    {
        if (_index == null || _shell == null || _jadeiteRough == null) return;
        // The index knows the stone where it was generated, and every bought stone has moved since.
        var worldToIndex = _jadeiteRough.Transform.WorldToLocal * _stoneToIndex;
        // The inverse brings results back. If the stone was indexed at x = 0 and now stands at x =
        // 5, unrotated, a scratch at 5.2 is looked up at 0.2 and the point found there returns to
        // 5.2.
        Matrix3x2.Invert(worldToIndex, out var indexToWorld);
        _index.Query(worldBounds.Transformed(worldToIndex), _queryBuffer);
        foreach (var indexed in _queryBuffer)
        {
            var entry = indexed with { worldPosition = Vector2.Transform(indexed.worldPosition, indexToWorld) };
            var key = (entry.layout, entry.pointIndex);
            // The query covers a whole rectangle, so each point is still tested against the shell.
            // The cheaper dictionary test goes first.
            if (!_indicators.ContainsKey(key) && _shell.IsOpenedAtWorld(entry.worldPosition)) _indicators[key] = CreateIndicator(entry);
        }
    }

    private SceneObject CreateIndicator(ValuePointIndex.Entry entry)
    {
        var marker = (_indicatorPrefab ?? ValuePointMarker.Template).Copy(Transform, entry.worldPosition);
        marker.Name = $"ValuePoint_{entry.layout.Name}_{entry.pointIndex}";
        marker.GetInChildren<SpriteRenderer>()?.Color = entry.layout.LayoutType == JadeLayoutType.Crack ? _crackColor : _revealedColor;
        (marker.Transform.LocalRotation, marker.Transform.LocalScale) = (0, new(_indicatorSize));
        return marker;
    }

    /// <summary>
    /// Clearing the dictionary as well lets the same points be marked again later.
    /// </summary>
    private void CleanupIndicators()
    {
        foreach (var marker in _indicators.Values) marker.Destroy();
        _indicators.Clear();
    }

    /// <summary>
    /// Compares layouts by identity, so two layouts never share a key even if they were to count as
    /// equal. The hash must use identity too, to agree with Equals.
    /// </summary>
    private sealed class LayoutPointKeyComparer : IEqualityComparer<(JadeLayout Layout, int PointIndex)>
    {
        public bool Equals((JadeLayout Layout, int PointIndex) x, (JadeLayout Layout, int PointIndex) y) =>
            x.PointIndex == y.PointIndex && ReferenceEquals(x.Layout, y.Layout);

        public int GetHashCode((JadeLayout Layout, int PointIndex) key) => RuntimeHelpers.GetHashCode(key.Layout) * 397 ^ key.PointIndex;
    }
}
