using Ambervane.Game.Stones;

namespace Ambervane.Game.Tuning;

/// <summary>The sprites and materials of a stone configuration by name, which is all that a saved piece keeps of them.</summary>
internal sealed class LayerAssets
{
    private readonly Dictionary<string, Sprite> _spriteCache = [];
    private readonly Dictionary<string, Material> _materialCache = [];

    /// <summary>Of two with one name, the first holds.</summary>
    public LayerAssets(JadeiteRoughConfig config)
    {
        foreach (var subType in config.seedWaterGroup?.subTypes ?? []) Add(subType?.material, subType?.prefabs);
        Add(config.colorBandGroup?.material, config.colorBandGroup?.prefabs);
        Add(config.crackGroup?.material, config.crackGroup?.prefabs);
    }

    public Sprite? FindSprite(string name) => _spriteCache.GetValueOrDefault(name);

    public Material? FindMaterial(string name) => _materialCache.GetValueOrDefault(name);

    private void Add(Material? material, IEnumerable<WeightedSpriteEntry?>? pool)
    {
        var name = ConfigManager.StripInstanceSuffix(material?.Name);
        if (material.Exists() && !string.IsNullOrEmpty(name)) _materialCache.TryAdd(name, material);
        foreach (var entry in pool ?? [])
        {
            var sprite = entry?.prefab?.Prototype.GetInChildren<SpriteRenderer>()?.Sprite;
            if (sprite is { Name.Length: > 0 }) _spriteCache.TryAdd(sprite.Name, sprite);
        }
    }
}
