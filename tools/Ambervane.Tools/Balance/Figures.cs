namespace Ambervane.Tools.Balance;

/// <summary>The figures that the game is tuned by, in per cent unless they are days, coins or pieces. Beside each is its aim.</summary>
internal static class Figures
{
    public static IEnumerable<(string Name, double Value)> Of(IEnumerable<Outcome> outcomes)
    {
        var by = outcomes.ToLookup(outcome => outcome.Player);
        var stones = by["careful"].SelectMany(outcome => outcome.Stones).ToList();
        var bestKinds = stones.Select(stone => stone.BestKind).OfType<int>().CountBy(kind => kind).Select(kind => kind.Value);
        return
        [
            ("idle.win", Wins("idle")), // 0
            ("careless.win", Wins("careless")), // 5 to 30
            ("flipper.win", Wins("flipper")), // at least 25 below careful.win
            ("careful.win", Wins("careful")), // 75 to 92
            ("stone.loss", Share(stones.Select(stone => stone.Return < 1))), // 25 to 45
            ("stone.jackpot", Share(stones.Select(stone => stone.Return > 3))), // 2 to 8
            ("bid.better", Share(stones.SelectMany(stone => stone.Bids.Select(bid => bid > stone.Cut)))), // 10 to 40
            ("kind.top", 100.0 * bestKinds.DefaultIfEmpty().Max() / stones.Count), // at most 45
            ("endless.days", MedianOfWinners("careful", outcome => outcome.EndlessDays)), // 9 to 27

            // A day lasts about three minutes when a stone or two comes to the bench on most days.
            ("careful.stones.day", by["careful"].SelectMany(outcome => outcome.StonesByDay).DefaultIfEmpty().Average()),
            ("careful.bare.days", Share(by["careful"].SelectMany(outcome => outcome.StonesByDay.Select(stones => stones == 0)))),

            // Filling every stone with outlines may pay, but it must not leave the careful player far behind.
            ("careful.coins", MedianOfWinners("careful", outcome => outcome.Coins)),
            ("packer.coins", MedianOfWinners("packer", outcome => outcome.Coins)),
            ("packer.win", Wins("packer")),
            ("packer.days", MedianOfWinners("packer", outcome => outcome.EndlessDays)),
            ("packer.pieces", Median(by["packer"].SelectMany(outcome => outcome.Stones).Select(stone => stone.Pieces))),
        ];

        double Wins(string player) => Share(by[player].Select(outcome => outcome.Won));
        double MedianOfWinners(string player, Func<Outcome, int> figure) => Median(by[player].Where(outcome => outcome.Won).Select(figure));
    }

    private static double Share(IEnumerable<bool> cases) => cases.DefaultIfEmpty().Average(holds => holds ? 100 : 0);

    private static double Median(IEnumerable<int> values)
    {
        var sorted = values.DefaultIfEmpty().Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2.0;
    }
}
