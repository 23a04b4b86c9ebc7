using Ambervane.Game.Days;
using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;
using Ambervane.Game.Tuning;

namespace Ambervane.Tools.Balance;

/// <summary>Keeps the rent in mind, sells when a bid beats what the jade promises, and looks for good places to cut.</summary>
internal class Careful(string name = "careful") : Player(name)
{
    /// <summary>The share of the goods that it counts on selling in a day.</summary>
    private const float DailyTurnover = 0.45f;

    /// <summary>It buys no more once it has goods for this many days' customers.</summary>
    private const float DaysOfStock = 2;

    private int _stonesCut;
    private float _cutTotal, _qualityTotal;

    public override bool PlaysOn => true;

    public override bool Buys(float price, List<float> bought)
    {
        var (game, config) = (GameManager.Instance, ConfigManager.Instance);
        if (game.CollectedJewelry.Count + bought.Count * PiecesPerStone >= DaysOfStock * config.DailyVisitCount) return false;

        var today = game.CurrentDay + 1;
        var rent = config.GetDayTargetInfo(today) is { hasTarget: true } due ? due : config.GetEndlessDayTargetInfo(today);
        var daysLeft = rent.targetDay - today;
        var fromStock = SoldWithin(daysLeft + 1) * game.CollectedJewelry.Sum(piece => piece.sellPrice);
        var fromNewStones = SoldWithin(daysLeft) * (bought.Sum() + price);
        var spare = DataManager.Instance.Coins + fromStock - rent.targetAmount;

        // When the rent is out of reach anyway, a stone is the only hope.
        return spare - price + fromNewStones >= 0 || spare < 0 && daysLeft > 0;
    }

    public override bool Takes(int bid, ShellScratchReveal shell)
    {
        if (_stonesCut == 0) return false;

        // What is still under the shell is taken to lie halfway between what shows and the usual.
        var quality = float.Lerp(Quality(shell), _qualityTotal / _stonesCut, (1 - shell.OpenedRatio) / 2);
        return bid > quality * _cutTotal / _qualityTotal;
    }

    public override void LayOut(Layout layout)
    {
        for (var i = 0; i < PiecesPerStone; i++) layout.PlaceBest(snug: false);
    }

    public override void Remember(ShellScratchReveal shell, float cut) =>
        (_stonesCut, _cutTotal, _qualityTotal) = (_stonesCut + 1, _cutTotal + cut, _qualityTotal + Quality(shell));

    /// <summary>How fine the jade is that has been laid bare.</summary>
    private static float Quality(ShellScratchReveal shell) => shell.TotalRevealedValue / Math.Max(1, shell.FullyOpenedBlockCount);

    private static float SoldWithin(int days) => 1 - MathF.Pow(1 - DailyTurnover, days);
}
