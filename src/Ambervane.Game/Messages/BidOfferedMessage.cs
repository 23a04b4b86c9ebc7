/*
 * Carries a bid's price and stone to the listeners in a pooled object: Obtain fills it, and the
 * bus calls Dispose after delivery.
 */
using Ambervane.Game.Stones;

namespace Ambervane.Game.Messages;

/// <summary>A bidder wants the stone in focus.</summary>
public sealed class BidOfferedMessage : MessageBase, IDisposable
{
    public int BidPrice;
    public JadeiteRough? TargetJade;

    public static BidOfferedMessage Obtain(int bidPrice, JadeiteRough? jade)
    {
        var message = Obtain<BidOfferedMessage>();
        message.BidPrice = bidPrice;
        message.TargetJade = jade;
        return message;
    }

    public void Dispose()
    {
        BidPrice = 0;
        // Cleared before pooling, or the idle message would keep the stone reachable.
        TargetJade = null;
        Free(this);
    }
}
