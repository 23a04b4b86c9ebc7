using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Jewelry;

/// <summary>The outline of a piece, laid on a stone. It knows whether it fits and what the jade under it is worth.</summary>
public sealed partial class JadeShape : Component
{
    private const string RestingSpriteSuffix = "_3";

    /// <summary>World units beyond its stone's box: room to lay an outline aside, short of the panels round the stone.</summary>
    private const float Leash = 0.6f;

    /// <summary>Describes the piece that this outline will become; every valuation brings it up to date.</summary>
    public JadeJewelry? JadeJewelry;

    internal SceneObject? _sourceJade;
    internal Collider2D? _shapeCollider;
    internal float _minScale = 0.5f;
    internal float _maxScale = 2;
    internal Sprite? _editSprite;

    private JadeLayerData[]? _layerData;
    private SpriteRenderer? _spriteRenderer;
    private Sprite? _defaultSprite;
    private Color _originalColor = Color.White;

    static JadeShape() => ProcessState.OnReset(AllInstances.Clear);

    /// <summary>Every live outline, on all stones.</summary>
    public static List<JadeShape> AllInstances { get; } = [];

    /// <summary>Its template's place in the catalogue.</summary>
    public int PrefabIndex { get; set; } = -1;

    public JadeiteRough? Rough => _sourceJade.Exists() ? _sourceJade.Get<JadeiteRough>() : null;
    public float MinScale => _minScale;
    public float MaxScale => _maxScale;
    public Collider2D? HitCollider => _shapeCollider.Exists() ? _shapeCollider : SceneObject.Get<Collider2D>();

    /// <summary>The stone's layers as they lay the last time this outline fitted; none if it never has.</summary>
    public JadeLayerData[]? LayerData => _layerData;

    /// <summary>Off the screen or under a panel it could not be deleted, and its stone could never be cut.</summary>
    public void KeepNearStone()
    {
        if (Rough?.ShellCollider?.Bounds is not { } stone) return;
        var room = Rect.Around(stone.Center, stone.Size + new Vector2(2 * Leash));
        if (!room.Contains(Transform.Position)) Transform.Position = room.Clamp(Transform.Position);
    }

    public void SetCanFitFeedback(bool canFit) => _spriteRenderer?.Color = canFit ? _originalColor : Color.Red;

    public void EnterEditMode()
    {
        if (_spriteRenderer.Exists() && ResolveEditSprite() is { } sprite) _spriteRenderer.Sprite = sprite;
    }

    public void ExitEditMode()
    {
        if (_spriteRenderer.Exists() && _defaultSprite.Exists()) _spriteRenderer.Sprite = _defaultSprite;
    }

    public Sprite? ResolveEditSprite()
    {
        if (_editSprite.Exists()) return _editSprite;
        if (!_defaultSprite.Exists() || !_defaultSprite.Name.EndsWith(RestingSpriteSuffix, StringComparison.Ordinal)) return null;
        return ConfigManager.Instance?.GetSprite(_defaultSprite.Name[..^RestingSpriteSuffix.Length]);
    }

    protected override void OnCreate()
    {
        AllInstances.Add(this);
        _spriteRenderer = SceneObject.Get<SpriteRenderer>();
        if (_spriteRenderer != null) (_defaultSprite, _originalColor) = (_spriteRenderer.Sprite, _spriteRenderer.Color);
    }

    protected override void OnDestroy()
    {
        AllInstances.Remove(this);
        Rough?.Shapes.Remove(this);
        MessageManager.Instance().Dispatch(JadeShapeInstancesChangedMessage.Obtain());
    }
}
