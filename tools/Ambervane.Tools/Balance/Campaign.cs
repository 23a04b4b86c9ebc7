using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;
using Ambervane.Harness;

namespace Ambervane.Tools.Balance;

/// <summary>One player's game on the shipped scenes, from the first market to the rent that cannot be paid.</summary>
internal sealed class Campaign(GameDriver driver, Player player, Random hand)
{
    /// <summary>Only there so that a tuning which cannot be lost still comes to an end.</summary>
    private const int MostEndlessDays = 60;

    /// <summary>A person's pace. Customers queue up meanwhile, and those who want the same piece are lost.</summary>
    private const int SecondsAtMarket = 10, SecondsPerStone = 45;

    private readonly Workbench _bench = new(driver, player, hand);
    private readonly List<StoneRecord> _stones = [];
    private readonly List<int> _stonesByDay = [];
    private readonly List<RentNight> _rentNights = [];

    private static bool HasWon => DataManager.Instance.currentData!.isEndlessMode;

    public static Outcome Play(Player player, int seed)
    {
        using var stage = new Stage(seed);
        return new Campaign(GameDriver.NewGame(stage), player, new(seed)).Play();
    }

    private Outcome Play()
    {
        while (driver.Ending == null) PlayDay();
        var outcome = new Outcome(player.Name, HasWon, driver.Coins, EndlessDays: 0, [.. _stones], [.. _stonesByDay], [.. _rentNights]);
        if (!HasWon || !player.PlaysOn) return outcome;

        driver.Ending.OnPrimaryActionClicked();
        var days = 0;
        for (Pass(1); driver.Ending == null && days < MostEndlessDays; days++) PlayDay();
        return outcome with { EndlessDays = days };
    }

    private void PlayDay()
    {
        while (driver.Game.CurrentRoundType != RoundType.BuyStones) Pass(1);
        Pass(SecondsAtMarket);
        BuyStones();

        driver.Game.StartProcessingRound();
        var stonesBefore = _stones.Count;
        foreach (var stone in driver.Bench.Where(stone => !stone.IsProcessed))
        {
            _stones.Add(_bench.Work(stone));
            Pass(SecondsPerStone);
        }
        _stonesByDay.Add(_stones.Count - stonesBefore);
        ServeCustomers();

        // The pieces have their prices by now. Their jade is only for show, and saving it every night would take most of the time.
        foreach (var piece in driver.Game.PendingJewelry) piece.layers = [];
        NoteTheRent();
        driver.Game.FinishProcessingAndReturn();
    }

    private void NoteTheRent()
    {
        var day = driver.Game.CurrentDay + 1;
        if (HasWon || ConfigManager.Instance.GetDayTargetInfo(day) is not { isRepaymentToday: true } rent) return;
        _rentNights.Add(new(day, driver.Coins, rent.targetAmount, rent.isLastTarget));
    }

    private void BuyStones()
    {
        var market = Scene.Find<RawStoneGenerator>()!;
        List<float> bought = [];
        foreach (var stone in driver.Market)
        {
            if (stone.PurchasePrice > driver.Coins || !player.Buys(stone.PurchasePrice, bought)) continue;
            market.TryPurchase(stone);
            Scene.Find<ConfirmationDialog>()!.OnAgreeClicked();
            bought.Add(stone.PurchasePrice);
        }
    }

    private void ServeCustomers()
    {
        Scene.Find<SceneGroupCameraSwitcher>()!.SwitchTo(SceneGroupCameraSwitcher.ShopIndex);
        while (CustomerVisitManager.Instance.RemainingVisitsToday > 0 && driver.Game.CollectedJewelry.Count > 0)
        {
            driver.Popup?.OnAgreeClicked();
            Pass(1);
        }
    }

    /// <summary>In frames of a second each: a quarter of a second is the longest that the engine takes, so time runs fourfold.</summary>
    private void Pass(int seconds)
    {
        Time.Scale = 4;
        for (var i = 0; i < seconds; i++)
        {
            driver.Stage.Host.Seconds += 0.25;
            driver.Stage.Step();
        }
    }
}
