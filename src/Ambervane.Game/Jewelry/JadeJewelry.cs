using System.ComponentModel;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Component = Ambervane.Engine.Scenes.Component;

namespace Ambervane.Game.Jewelry;

/// <summary>A finished piece. It shows the jade that lay under its outline, rebuilt from snapshots, so it needs no stone.</summary>
public sealed class JadeJewelry : Component
{
    private const string HighlightMaterialName = "Outline_JadeJewelry_1";

    internal JewelryType _jewelryType;
    internal string _jewelryName = "首饰";
    internal JadeLayerData[] _layerData = [];
    internal Transform? _layerRoot;
    internal PriceTag? _priceTag;
    internal Material? _highlightMaterial;
    internal SpriteRenderer? _outlineRenderer;
    internal float _sellPrice;

    /// <summary>Set exactly while the highlight is on.</summary>
    private Material? _originalOutlineMaterial;

    /// <summary>Bangle, safety buckle, plain tablet, water drop, bead, hairpin. Saves and the fee table go by these numbers.</summary>
    public enum JewelryType { 圆镯, 平安扣, 无事牌, 水滴, 珠子, 簪子 }

    public JewelryType Type => _jewelryType;

    /// <summary>
    /// The row of the text table that names a kind to the player. The kinds' own names are Simplified Chinese, and they
    /// stay so in saves and logs; a kind outside the six has no row.
    /// </summary>
    public static string? NameKey(JewelryType type) => type switch
    {
        JewelryType.圆镯 => "PIECE_BANGLE",
        JewelryType.平安扣 => "PIECE_BUCKLE",
        JewelryType.无事牌 => "PIECE_PLAQUE",
        JewelryType.水滴 => "PIECE_DROP",
        JewelryType.珠子 => "PIECE_BEAD",
        JewelryType.簪子 => "PIECE_HAIRPIN",
        _ => null,
    };
    public string JewelryName => _jewelryName;
    public JadeLayerData[] LayerData => _layerData;
    public float SellPrice => _sellPrice;

    /// <summary>The picture stays as it is until <see cref="ReconstructJadeQuality"/>.</summary>
    public void ApplyLayerData(JadeLayerData[]? layers) => _layerData = layers ?? [];

    public void SetSellPrice(float price)
    {
        _sellPrice = price;
        if (_priceTag.Exists()) _priceTag.SetPrice(price);
    }

    [DisplayName("重建翡翠质感")]
    public void ReconstructJadeQuality()
    {
        ClearReconstructedLayers();
        if (_layerData.Length == 0)
        {
            Log.Info($"[JadeJewelry] '{Name}' 没有层数据，跳过重建");
            return;
        }

        EnsureLayerRoot();
        var config = ConfigManager.Instance;
        Transform.LocalScale = new(_layerData[0].localScale);
        for (var i = 0; i < _layerData.Length; i++) BuildLayer(_layerData[i], i, config);
        Log.Info($"[JadeJewelry] '{Name}' 重建完成：{_layerData.Length} 层");
    }

    public void ClearReconstructedLayers()
    {
        if (_layerRoot == null) return;
        for (var i = _layerRoot.Children.Count - 1; i >= 0; i--) _layerRoot.Children[i].SceneObject.Destroy();
    }

    public void EnsureLayerRoot() => _layerRoot ??= new SceneObject("JadeLayers", Transform).Transform;

    public void SetHighlight()
    {
        if (!_outlineRenderer.Exists() || _originalOutlineMaterial != null) return;
        if (!_highlightMaterial.Exists()) TryResolveHighlightMaterial();
        if (_highlightMaterial == null) return;
        _originalOutlineMaterial = _outlineRenderer.SharedMaterial;
        _outlineRenderer.SharedMaterial = _highlightMaterial;
    }

    public void ClearHighlight()
    {
        if (!_outlineRenderer.Exists() || _originalOutlineMaterial == null) return;
        _outlineRenderer.SharedMaterial = _originalOutlineMaterial;
        _originalOutlineMaterial = null;
    }

    private void TryResolveHighlightMaterial() => _highlightMaterial = Material.Find(HighlightMaterialName);

    private void BuildLayer(JadeLayerData layer, int index, ConfigManager config)
    {
        var node = new SceneObject(layer.spriteName ?? $"Layer_{index}", _layerRoot);
        node.Transform.LocalPosition = layer.localPosition;
        node.Transform.LocalRotation = layer.localRotationZ;
        node.Add(new SpriteRenderer
        {
            Color = layer.tint,
            Masked = true,
            SortingLayerName = layer.sortingLayerName,
            SortingOrder = layer.sortingOrder,
            Sprite = config.GetSprite(layer.spriteName),
            SharedMaterial = config.GetMaterial(layer.materialName),
        });
    }
}
