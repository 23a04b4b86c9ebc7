using static System.FormattableString;

namespace Ambervane.Game.Stones;

/// <summary>The price label that a stone or a piece of jewelry carries.</summary>
public sealed class PriceTag : Component
{
    internal WorldText? priceText;

    public void SetPrice(float price)
    {
        // The format alone would send halves to the even number.
        if (priceText.Exists()) priceText.Text = Invariant($"￥{MathF.Round(price, MidpointRounding.AwayFromZero):F0}");
    }
}
