namespace Ambervane.Game.Jewelry;

/// <summary>A finished piece.</summary>
public sealed class JadeJewelry : Component
{
    internal JewelryType _jewelryType;

    /// <summary>Bangle, safety buckle, plain tablet, water drop, bead, hairpin. Saves and the fee table go by these numbers.</summary>
    public enum JewelryType { 圆镯, 平安扣, 无事牌, 水滴, 珠子, 簪子 }

    public JewelryType Type => _jewelryType;
}
