using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;

namespace Ambervane.Game.Saves;

/// <summary>A made piece of jewelry while the game runs.</summary>
public sealed class JewelryItemData
{
    public string? jewelryId;
    public JadeLayerData[]? layers;
    public JadeJewelry.JewelryType type;
    public string? displayName;
    public float sellPrice;
    public int processedDay;
    public Vector2 worldPosition;

    /// <summary>The stone it was cut from. This alone is not saved.</summary>
    public JadeiteRough? sourceRough;
}
