/*
 * Picks seed water layers in two weighted steps. PickRandom chooses a subtype and then a template
 * from that subtype's pool; PickLayer adds the subtype's material, tint and name. Validate has to
 * succeed first, through FindPoolFault, because picking indexes the arrays without checks.
 */
namespace Ambervane.Game.Stones;

/// <summary>The seed water of a stone: each layer draws a subtype, then a template within it.</summary>
public sealed class SeedWaterGroupConfig : LayerGroupConfig
{
    public SeedWaterSubType[] subTypes = [];

    public ITemplate<SceneObject> PickRandom(out string subTypeName, out int subTypeIndex)
    {
        subTypeIndex = Weighted.Pick(subTypes, subType => subType.weight);
        subTypeName = subTypes[subTypeIndex].typeName;
        return WeightedSpriteEntry.Pick(subTypes[subTypeIndex].prefabs);
    }

    internal override LayerChoice PickLayer()
    {
        var template = PickRandom(out var name, out var index);
        return new(template, subTypes[index].material, subTypes[index].tint, name);
    }

    private protected override string? FindPoolFault(string groupName)
    {
        if (subTypes is not { Length: > 0 }) return groupName + ": 子类型池为空";
        // One faulty subtype rejects the whole group, even if its own weight is 0.
        foreach (var subType in subTypes)
        {
            if (WeightedSpriteEntry.FindFault(subType.prefabs, $"{groupName}/{subType.typeName}") is { } fault) return fault;
        }
        return Weighted.Total(subTypes, subType => subType.weight) <= 0 ? groupName + ": 所有子类型权重之和 <= 0" : null;
    }
}
