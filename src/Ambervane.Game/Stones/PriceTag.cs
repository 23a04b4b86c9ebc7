using Ambervane.Game.Saves;
using static System.FormattableString;

namespace Ambervane.Game.Stones;

/// <summary>The price label that a stone or a piece of jewelry carries.</summary>
public sealed class PriceTag : Component
{
    internal WorldText? priceText;

    /// <summary>Shows the coins that change hands for this price, by the purse's own rule.</summary>
    public void SetPrice(float price)
    {
        if (priceText.Exists()) priceText.Text = Invariant($"￥{Coins.For(price)}");
    }
}
