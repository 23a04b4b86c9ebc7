using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Stones;

public sealed class WeightedSpriteEntry
{
    /// <summary>A layer template; it should hold a sprite renderer.</summary>
    public ITemplate<SceneObject>? prefab;

    [Range(0.0, 100.0)] public float weight = 1;

    /// <summary>Why nothing can be drawn from a pool, or null when it is sound.</summary>
    internal static string? FindFault(WeightedSpriteEntry[]? pool, string poolName)
    {
        if (pool is not { Length: > 0 }) return poolName + ": Prefab 池为空";
        if (Array.Exists(pool, entry => entry.prefab == null)) return poolName + ": 存在 null Prefab 条目";
        return Weighted.Total(pool, entry => entry.weight) <= 0 ? poolName + ": 所有权重之和 <= 0" : null;
    }

    internal static ITemplate<SceneObject> Pick(WeightedSpriteEntry[] pool) => pool[Weighted.Pick(pool, entry => entry.weight)].prefab!;
}
