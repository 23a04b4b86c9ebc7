/*
 * Holds one waiting offer of CustomerVisitSaveData's queue: a piece's id and price.
 */
namespace Ambervane.Game.Saves;

public sealed class CustomerQueueEntry
{
    public string? jewelryId;
    public int price;
}
