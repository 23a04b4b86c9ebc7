namespace Ambervane.Tools.Balance;

/// <summary>How one campaign went.</summary>
/// <param name="Coins">What was left after the last rent, when it was won.</param>
/// <param name="EndlessDays">The days played after winning, up to the rent that could not be paid.</param>
/// <param name="Stones">The stones bought before the campaign was won or lost.</param>
/// <param name="StonesByDay">How many of them were bought on each of those days.</param>
/// <param name="RentNights">The nights on which a rent of the schedule fell due, up to the one that ended the campaign.</param>
internal sealed record Outcome(
    string Player, bool Won, int Coins, int EndlessDays, StoneRecord[] Stones, int[] StonesByDay, RentNight[] RentNights);

/// <param name="Coins">What was in hand before paying.</param>
/// <param name="IsLast">The last rent of the schedule, the one that wins the game.</param>
internal sealed record RentNight(int Day, int Coins, int Rent, bool IsLast);

/// <param name="Cut">The prices of the pieces cut from it, or that would have been had it not gone to a bidder.</param>
/// <param name="BestKind">The outline that made the dearest of them; none when nothing fitted.</param>
/// <param name="Kinds">The outline of each piece, in the order they were laid.</param>
/// <param name="Values">What each of those pieces is worth.</param>
internal sealed record StoneRecord(float Price, int[] Bids, bool Sold, float Cut, int Pieces, int? BestKind, int[] Kinds, float[] Values)
{
    public float Return => (Sold ? Bids[^1] : Cut) / Price;
}
