namespace Ambervane.Tools.Balance;

/// <summary>The figures that the game is tuned by, in per cent unless they are days, coins, pieces or ratios, each with its aim.</summary>
internal static class Figures
{
    public static IEnumerable<Figure> Of(IEnumerable<Outcome> outcomes)
    {
        var by = outcomes.ToLookup(outcome => outcome.Player);
        var stones = by["careful"].SelectMany(outcome => outcome.Stones).ToList();
        var bestKinds = stones.Select(stone => stone.BestKind).OfType<int>().CountBy(kind => kind).Select(kind => kind.Value);
        var careful = Wins("careful");
        return
        [
            new("idle.win", Wins("idle"), Limit.Exactly(0)),
            new("careless.win", Wins("careless"), Limit.Between(5, 20)),
            new("flipper.win", Wins("flipper"), Limit.AtMost(careful - 25, "25 below careful.win")),
            new("careful.win", careful, Limit.Between(75, 90)),
            new("packer.win", Wins("packer"), Limit.AtMost(95)),
            new("stone.loss", Share(stones.Select(stone => stone.Return < 1)), Limit.Between(25, 45)),
            new("stone.jackpot", Share(stones.Select(stone => stone.Return > 3)), Limit.Between(2, 8)),
            new("bid.better", Share(stones.SelectMany(stone => stone.Bids.Select(bid => bid > stone.Cut))), Limit.Between(10, 40)),
            new("kind.top", 100.0 * bestKinds.DefaultIfEmpty().Max() / stones.Count, Limit.AtMost(45)),
            new("endless.days", MedianOfWinners("careful", outcome => outcome.EndlessDays), Limit.Between(9, 27)),

            // Even a good player should still feel the last rent coming.
            new("careful.last.ratio", LastRentRatio("careful"), Limit.AtMost(3)),

            // A day lasts about three minutes when a stone or two comes to the bench on most days.
            new("careful.stones.day", by["careful"].SelectMany(outcome => outcome.StonesByDay).DefaultIfEmpty().Average()),
            new("careful.bare.days", Share(by["careful"].SelectMany(outcome => outcome.StonesByDay.Select(stones => stones == 0)))),

            // How the purse stands against each rent on its night, before paying: where the game is tight.
            .. RentRatios("careful"),

            // Filling every stone with outlines may pay, but it must not leave the careful player far behind.
            new("careful.coins", MedianOfWinners("careful", outcome => outcome.Coins)),
            new("packer.coins", MedianOfWinners("packer", outcome => outcome.Coins)),
            new("packer.last.ratio", LastRentRatio("packer")),
            new("packer.days", MedianOfWinners("packer", outcome => outcome.EndlessDays)),
            new("packer.pieces", Median(by["packer"].SelectMany(outcome => outcome.Stones).Select(stone => (double)stone.Pieces))),
        ];

        double Wins(string player) => Share(by[player].Select(outcome => outcome.Won));
        double MedianOfWinners(string player, Func<Outcome, int> figure) =>
            Median(by[player].Where(outcome => outcome.Won).Select(outcome => (double)figure(outcome)));
        double LastRentRatio(string player) => Median(by[player].SelectMany(outcome => outcome.RentNights).Where(night => night.IsLast).Select(Ratio));
        IEnumerable<Figure> RentRatios(string player) =>
            by[player].SelectMany(outcome => outcome.RentNights).Where(night => !night.IsLast).GroupBy(night => night.Day).OrderBy(nights => nights.Key)
                .Select(nights => new Figure($"{player}.ratio.day{nights.Key}", Median(nights.Select(Ratio))));
    }

    private static double Ratio(RentNight night) => (double)night.Coins / night.Rent;

    private static double Share(IEnumerable<bool> cases) => cases.DefaultIfEmpty().Average(holds => holds ? 100 : 0);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.DefaultIfEmpty().Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
