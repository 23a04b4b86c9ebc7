/*
 * Carries a piece between the running game and the save, leaving sourceRough behind, so a loaded
 * piece has none. The shared layers array matters: LayersJson keeps finished JSON per array
 * instance, and a copy would be written out afresh.
 */
using Ambervane.Game.Jewelry;

namespace Ambervane.Game.Saves;

/// <summary>A piece of jewelry as the file holds it. Both conversions share the layers instead of copying them.</summary>
public sealed class JewelryItemSaveData
{
    public string? jewelryId;
    public JadeLayerData[]? layers;
    public JadeJewelry.JewelryType type;
    public string? displayName;
    public float sellPrice;
    public int processedDay;
    public Vector2 worldPosition;

    /// <summary>
    /// A missing id is filled in on the result only; the item keeps its empty one, so converting it
    /// again asks for another.
    /// </summary>
    public static JewelryItemSaveData FromRuntime(JewelryItemData item) => new()
    {
        jewelryId = string.IsNullOrEmpty(item.jewelryId) ? IdGenerator.NewId() : item.jewelryId,
        layers = item.layers,
        type = item.type,
        displayName = item.displayName,
        sellPrice = item.sellPrice,
        processedDay = item.processedDay,
        worldPosition = item.worldPosition,
    };

    public JewelryItemData ToRuntime() => new()
    {
        jewelryId = jewelryId,
        layers = layers,
        type = type,
        displayName = displayName,
        sellPrice = sellPrice,
        processedDay = processedDay,
        worldPosition = worldPosition,
    };
}
