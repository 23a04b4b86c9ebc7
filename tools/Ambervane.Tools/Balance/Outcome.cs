namespace Ambervane.Tools.Balance;

/// <summary>How one campaign went.</summary>
/// <param name="Coins">What was left after the last rent, when it was won.</param>
/// <param name="EndlessDays">The days played after winning, up to the rent that could not be paid.</param>
/// <param name="Stones">The stones bought before the campaign was won or lost.</param>
/// <param name="StonesByDay">How many of them were bought on each of those days.</param>
internal sealed record Outcome(string Player, bool Won, int Coins, int EndlessDays, StoneRecord[] Stones, int[] StonesByDay);

/// <param name="Cut">The prices of the pieces cut from it, or that would have been had it not gone to a bidder.</param>
/// <param name="BestKind">The outline that made the dearest of them; none when nothing fitted.</param>
internal sealed record StoneRecord(float Price, int[] Bids, bool Sold, float Cut, int Pieces, int? BestKind)
{
    public float Return => (Sold ? Bids[^1] : Cut) / Price;
}
