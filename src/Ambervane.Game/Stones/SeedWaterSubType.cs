using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Stones;

/// <summary>One grade of seed water, with its own pool of layers and its own look.</summary>
public sealed class SeedWaterSubType
{
    public string typeName = "SubType";
    [Range(0.0, 100.0)] public float weight = 1;
    public WeightedSpriteEntry[] prefabs = [];
    public Material? material;
    public Color tint = Color.White;
}
