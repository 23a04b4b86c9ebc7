using System.ComponentModel.DataAnnotations;
using System.Diagnostics.CodeAnalysis;
using static System.FormattableString;

namespace Ambervane.Game.Stones;

/// <summary>How many layers of one kind a stone gets.</summary>
public abstract class LayerGroupConfig
{
    public bool enabled = true;

    /// <summary>The chance that a stone gets this group at all.</summary>
    [Range(0.0, 1.0)] public float groupProbability = 0.8f;

    [Range(0, 10)] public int minCount = 1;
    [Range(0, 10)] public int maxCount = 3;

    /// <summary>The chance of each single layer.</summary>
    [Range(0.0, 1.0)] public float spawnProbability = 1;

    /// <summary>Must succeed before anything is picked from the group.</summary>
    public bool Validate([NotNullWhen(false)] out string? error, string groupName)
    {
        error = minCount > maxCount ? Invariant($"{groupName}: minCount ({minCount}) > maxCount ({maxCount})") : FindPoolFault(groupName);
        return error == null;
    }

    public ITemplate<SceneObject> PickRandom() => PickLayer().Template;

    internal abstract LayerChoice PickLayer();

    private protected abstract string? FindPoolFault(string groupName);
}

/// <param name="SubTypeName">Only seed water has one.</param>
internal readonly record struct LayerChoice(ITemplate<SceneObject> Template, Material? Material, Color Tint, string? SubTypeName = null);
