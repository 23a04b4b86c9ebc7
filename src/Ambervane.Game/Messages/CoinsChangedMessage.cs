/*
 * Carries the wallet's total, not the difference; DataManager.SetCoins sends it after clamping the
 * total to zero or more.
 */
namespace Ambervane.Game.Messages;

/// <summary>The wallet holds a new total.</summary>
public sealed class CoinsChangedMessage : MessageBase, IDisposable
{
    public int NewCoins;

    public static CoinsChangedMessage Obtain(int newCoins)
    {
        var message = Obtain<CoinsChangedMessage>();
        message.NewCoins = newCoins;
        return message;
    }

    public void Dispose()
    {
        NewCoins = 0;
        Free(this);
    }
}
