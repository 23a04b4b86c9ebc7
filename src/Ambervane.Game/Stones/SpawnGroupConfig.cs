namespace Ambervane.Game.Stones;

/// <summary>The colour bands or the cracks of a stone.</summary>
public sealed class SpawnGroupConfig : LayerGroupConfig
{
    public WeightedSpriteEntry[] prefabs = [];

    /// <summary>Without one, each layer keeps its template's.</summary>
    public Material? material;

    public Color tint = Color.White;

    internal override LayerChoice PickLayer() => new(WeightedSpriteEntry.Pick(prefabs), material, tint);

    private protected override string? FindPoolFault(string groupName) => WeightedSpriteEntry.FindFault(prefabs, groupName);
}
