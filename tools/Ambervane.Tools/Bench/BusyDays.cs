using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Harness;

namespace Ambervane.Tools.Bench;

/// <summary>Three days of the shipped game, played by pointer, with a fuller market and counter than a player is likely to see.</summary>
internal sealed class BusyDays(FrameRecorder recorder)
{
    private const int Stones = 5, PiecesADay = 10;

    private readonly GameDriver _player = GameDriver.Boot(recorder.Stage);
    private readonly Stage _stage = recorder.Stage;
    private double _valuation;

    private static RawStoneGenerator Market => Scene.Find<RawStoneGenerator>()!;

    public void Play()
    {
        _stage.Wait(1);
        Figures.Print("load.frame.ms", recorder.During(() => _player.Click("NewGame")).Max(frame => frame.Whole));
        _stage.Wait(1);
        var frames = recorder.During(() =>
        {
            FirstDay();
            Shop();
            SecondDay();
            ThirdDay();
        });
        Figures.Print("worst.update.ms", frames.Max(frame => frame.Update));
        Figures.Print("worst.frame.ms", frames.Max(frame => frame.Whole));
        Figures.Print("valuation.ms", _valuation);
        Restock();
    }

    private void FirstDay()
    {
        _player.Click("CloseTutorial");
        (Market._minStonesPerDay, Market._maxStonesPerDay, Market._minSpacing) = (Stones, Stones, 1.5f);
        DataManager.Instance.SetCoins(1_000_000);
        _player.Buy(_player.Market[0]);
        _player.Click("StartWork");
        CutPieces();
        _player.Click("EndDay");
        var morning = recorder.During(() => _stage.WaitUntil(() => _player.Game.CurrentRoundType == RoundType.BuyStones));
        var opening = recorder.During(() => _stage.Wait(1)).Prepend(morning[^1]).ToList();
        Figures.Print("market.update.ms", opening.Max(frame => frame.Update));
        Figures.Print("market.frame.ms", opening.Max(frame => frame.Whole));
    }

    private void Shop()
    {
        Require(_player.Market.Count == Stones && _player.Game.CollectedJewelry.Count == PiecesADay);

        // From one customer's arrival until just before the next can come.
        _stage.WaitUntil(() => CustomerVisitManager.Instance.HasWaitingCustomers);
        var idle = recorder.During(() => _stage.Wait(ConfigManager.Instance.VisitIntervalMin - 0.1f));
        Figures.Print("frame.shop.ms", idle.Select(frame => frame.Whole).Median());
        Figures.Print("idle.alloc.bytes", idle.Max(frame => frame.WholeBytes));
    }

    private void SecondDay()
    {
        _player.Market.ForEach(_player.Buy);
        _player.Click("StartWork");
        new Scratching(recorder, _player).Measure(_player.Bench[1..]);
        CutPieces();
        Require(_player.Bench.Count == Stones && _player.Game.CollectedJewelry.Count + _player.Game.PendingJewelry.Count == 2 * PiecesADay);
        Figures.Print("day.end.ms", recorder.During(() => _player.Click("EndDay")).Max(frame => frame.Update));
        _player.WaitForMarket();
    }

    /// <summary>Nothing is made, so its end saves the game and opens the next market in a single step.</summary>
    private void ThirdDay()
    {
        _player.Click("StartWork");
        _player.Click("ToShop");
        _player.ServeCustomer();
        _player.Click("ToWorkshop");
        _player.EndDay();
    }

    /// <summary>Cuts the first stone on the bench, and repeats its pieces until there are enough.</summary>
    private void CutPieces()
    {
        _player.Focus(_player.Bench[0]);
        _player.GrindOpen();
        ValueLargestOutline();
        foreach (var kind in new[] { "bangle", "drop", "bead" }) _player.FitOutline(kind);
        _player.Click("Produce");

        var pieces = _player.Game.PendingJewelry;
        for (var i = 0; pieces.Count < PiecesADay; i++)
        {
            var copy = JewelryItemSaveData.FromRuntime(pieces[i]).ToRuntime();
            copy.jewelryId = IdGenerator.NewId();
            _player.Game.AddPendingJewelry(copy);
        }
    }

    private void ValueLargestOutline()
    {
        var bangle = _player.PlaceOutline("bangle", Vector2.Zero);
        bangle.Transform.LocalScale = new(bangle.MaxScale);

        // It need not fit at that size, and then its refresh would skip reading the layers.
        var reading = Figures.Milliseconds(() => bangle.ExtractLayerData());
        _valuation = Math.Max(_valuation, reading + Figures.Milliseconds(bangle.RefreshBlueprintValue));
        Require(bangle.BlueprintTotalValue > 0);
        bangle.SceneObject.Destroy();
        _stage.Step();
    }

    /// <summary>In play the stones are copied at the day's end and generated when the market opens: here it is one figure.</summary>
    private void Restock()
    {
        Market.ClearStones();
        _stage.Step();
        var copying = Figures.Milliseconds(Market.GenerateStones);
        Figures.Print("five.stones.ms", copying + recorder.During(() => _stage.Step(2)).Sum(frame => frame.Update));
        Require(_player.Market.Count(stone => stone.PurchasePrice > 0) == Stones);
    }

    private static void Require(bool holds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string condition = "")
    {
        if (!holds) throw new InvalidOperationException($"The game is not in the state to be measured: {condition}");
    }
}
