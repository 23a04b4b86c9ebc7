using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Stones;

/// <summary>One layer of the jade inside a stone: what kind it is and where its value points lie.</summary>
public sealed class JadeLayout : Component
{
    internal JadeLayoutType _layoutType;
    internal JadeZhongShui _zhongShui;
    internal CrackSize _crackSize;
    internal ValuePoint[] _valuePoints = [];

    private Rect _spriteLocalBounds;
    private bool _hasSpriteBounds;

    public ValuePoint[] ValuePoints => _valuePoints;
    public JadeLayoutType LayoutType => _layoutType;

    /// <summary>Means something on seed-water layers only.</summary>
    public JadeZhongShui ZhongShui => _zhongShui;

    /// <summary>Means something on crack layers only.</summary>
    public CrackSize CrackSizeValue => _crackSize;

    public int PointCount => _valuePoints.Length;
    public bool HasSpriteBounds => _hasSpriteBounds;
    public Rect SpriteLocalBounds => _spriteLocalBounds;

    public void SetValuePoints(ValuePoint[]? points) => _valuePoints = points ?? [];

    public ValuePoint? GetPoint(int index) => _valuePoints.ElementAtOrDefault(index);

    public void RefreshSpriteBounds()
    {
        var sprite = SceneObject.Get<SpriteRenderer>()?.Sprite;
        (_spriteLocalBounds, _hasSpriteBounds) = sprite.Exists() ? (sprite.Bounds, true) : default;
    }

    public Vector2 ClampToLocalBounds(Vector2 localPos) => _hasSpriteBounds ? _spriteLocalBounds.Clamp(localPos) : localPos;

    /// <summary>The layers directly under a group root, in child order; none for a missing root.</summary>
    public static IEnumerable<JadeLayout> Under(Transform? root) =>
        (root?.Children ?? []).Select(child => child.SceneObject.Get<JadeLayout>()).OfType<JadeLayout>();

    protected override void OnEnable() => RefreshSpriteBounds();

    /// <summary>A small disc on the layer, in the layer's local units. It counts by being there, whatever its score.</summary>
    public sealed class ValuePoint
    {
        public Vector2 localPosition;
        public float value = 1;
        [Range(0.01, 5.0)] public float radius = 0.022f;
    }
}
