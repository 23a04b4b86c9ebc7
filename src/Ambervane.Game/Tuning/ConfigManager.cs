using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Ambervane.Game.Core;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;
using Tovani.Utils;
using Description = System.ComponentModel.DescriptionAttribute;

namespace Ambervane.Game.Tuning;

/// <summary>The one home of the design numbers, the templates and the text table. The numbers are in the files beside this one.</summary>
public sealed partial class ConfigManager : SingletonMono<ConfigManager>
{
    public const string SpriteLitDefaultMaterialName = "Sprite-Lit-Default";
    public const string SpritesDefaultMaterialName = "Sprites-Default";

    private const string InstanceSuffix = " (Instance)";

    public cfg.Tables? tables;

    [Description("弹窗手势随机图库，每次显示 PopupDialog 时从中随机选一张")]
    internal Sprite[] _handSprites = [];

    [Description("翡翠原石预制体列表（Jade1~4），用于生成翡翠原石")]
    internal ITemplate<JadeiteRough>[] _jadePrefabs = [];

    [Description("首饰成品预制体列表（JadeJewelry1~6），用于展示成品首饰")]
    internal ITemplate<JadeJewelry>[] _jewelryPrefabs = [];

    [Description("套形模板预制体列表（JadeShape1~6），用于套形操作")]
    internal ITemplate<JadeShape>[] _shapePrefabs = [];

    internal JadeiteRoughConfig? _jadeConfig;

    private LayerAssets? _caches;
    private bool _missingConfigWarningLogged;

    /// <summary>Saves refer to stones and outlines by their place in these lists.</summary>
    public ITemplate<JadeiteRough>[] JadePrefabs => _jadePrefabs;
    public ITemplate<JadeShape>[] ShapePrefabs => _shapePrefabs;
    public ITemplate<JadeJewelry>[] JewelryPrefabs => _jewelryPrefabs;

    public static JsonElement LoadJson(string file) =>
        JsonElement.Parse(Resources.LoadText($"Doc/{file}") ?? throw new FileNotFoundException($"There is no resource 'Doc/{file}'."));

    [return: NotNullIfNotNull(nameof(name))]
    public static string? StripInstanceSuffix(string? name) =>
        name?.EndsWith(InstanceSuffix, StringComparison.Ordinal) == true ? name[..^InstanceSuffix.Length] : name;

    public static bool IsBuiltInDefaultMaterial(string? name) => name is SpriteLitDefaultMaterialName or SpritesDefaultMaterialName;

    public void Initialize()
    {
        EnsureCachesBuilt();
        LoadDoc();
    }

    /// <summary>A table that cannot be read is logged and leaves the one already loaded, if any.</summary>
    public void LoadDoc()
    {
        try
        {
            tables = new(LoadJson);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    public Sprite? GetRandomHandSprite() => _handSprites is { Length: > 0 } hands ? hands[Rng.Range(0, hands.Length)] : null;

    /// <summary>
    /// Has every hand read ahead and kept while a bid may come at any moment, or lets them go. Which one a bubble shows is
    /// drawn only as it opens, and reading it then held up that frame.
    /// </summary>
    public void KeepHandSpritesAtHand(bool kept)
    {
        foreach (var hand in _handSprites ?? []) hand?.KeepAtHand(kept);
    }

    public ITemplate<JadeJewelry>? GetJewelryPrefab(JadeJewelry.JewelryType type)
    {
        if (_jewelryPrefabs is not { Length: > 0 }) return null;
        if (Array.Find(_jewelryPrefabs, template => template?.Prototype.Type == type) is { } match) return match;
        Log.Warning($"[ConfigManager] 未找到类型 {type} 的首饰预制体");
        return _jewelryPrefabs[0];
    }

    [MemberNotNullWhen(true, nameof(_caches))]
    public bool EnsureCachesBuilt()
    {
        _jadeConfig ??= Scene.Find<JadeiteRough>()?.Config;
        if (_jadeConfig == null)
        {
            if (!_missingConfigWarningLogged) DebugManager.LogWarning("ConfigManager 未指定且未自动找到 JadeiteRoughConfig，无法建立 Sprite/Material 缓存");
            _missingConfigWarningLogged = true;
            return false;
        }

        _missingConfigWarningLogged = false;
        _caches ??= new(_jadeConfig);
        return true;
    }

    public void InvalidateCaches() => _caches = null;

    public Sprite? GetSprite(string? key)
    {
        if (string.IsNullOrEmpty(key) || !EnsureCachesBuilt()) return null;
        var sprite = _caches.FindSprite(key);
        if (sprite == null) DebugManager.LogWarning($"ConfigManager 未找到 Sprite: '{key}'，请检查 Inspector 配置");
        return sprite;
    }

    /// <summary>Null, without a warning, for the default materials: a renderer has those anyway.</summary>
    public Material? GetMaterial(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        var name = StripInstanceSuffix(key);
        if (IsBuiltInDefaultMaterial(name) || !EnsureCachesBuilt()) return null;
        var material = _caches.FindMaterial(name);
        if (material == null) DebugManager.LogWarning($"ConfigManager 未找到 Material: '{key}'，请检查 Inspector 配置");
        return material;
    }

    protected override void OnAwake() => LoadDoc();
}
