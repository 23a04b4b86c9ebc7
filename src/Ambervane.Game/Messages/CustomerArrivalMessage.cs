using Ambervane.Game.Saves;

namespace Ambervane.Game.Messages;

/// <summary>A customer has come with an offer for a piece on display.</summary>
public sealed class CustomerArrivalMessage : MessageBase, IDisposable
{
    public JewelryItemData? TargetItem;
    public int OfferPrice;

    public static CustomerArrivalMessage Obtain(JewelryItemData? item, int price)
    {
        var message = Obtain<CustomerArrivalMessage>();
        message.TargetItem = item;
        message.OfferPrice = price;
        return message;
    }

    public void Dispose()
    {
        TargetItem = null;
        OfferPrice = 0;
        Free(this);
    }
}
