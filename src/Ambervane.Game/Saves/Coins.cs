namespace Ambervane.Game.Saves;

/// <summary>
/// How a price becomes the coins that change hands. Every label that names a price to pay or to receive shows this, and
/// every payment pays it, so that what the player reads is what the purse does.
/// </summary>
public static class Coins
{
    /// <summary>The nearest whole coin, a half going to the even one; something is never sold or bought for nothing.</summary>
    public static int For(float price) => price > 0 ? Math.Max(1, Scalar.RoundToInt(price)) : Scalar.RoundToInt(price);
}
