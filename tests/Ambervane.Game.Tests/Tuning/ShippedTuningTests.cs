using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Days;

namespace Ambervane.Game.Tests.Tuning;

/// <summary>What must hold in every game, however content/Tuning is changed. The odds are left to the balance tool.</summary>
public sealed class ShippedTuningTests : ShopFixture
{
    [Fact]
    public void TheFirstMarketAlwaysHoldsAStoneThatThePlayerCanAfford()
    {
        var layers = Config._jadeConfig!;
        var highestBonus = layers.seedWaterGroup.maxCount * JadePriceCalculator.BoWeight
            + layers.colorBandGroup.maxCount * JadePriceCalculator.ColorBandWeight;
        var dearest = Config.BaseAreaPrice * MathF.Max(Config.UpperBound + highestBonus, Config.CoefficientFloor);

        // The first stone always finds room on the cloth.
        Assert.True(Scene.Find<RawStoneGenerator>()!._minStonesPerDay >= 1);
        Assert.InRange(dearest, Player.Market[^1].PurchasePrice, Player.Coins);
    }

    [Fact]
    public void NobodyWaitsTenSecondsForACustomerOrAMinuteForThemAll()
    {
        // Each offer comes after a second's pause, even one that drops out. At worst all but the first and the last do.
        const float pause = 1;
        var dropOuts = (Config.DailyVisitCount - 2) * pause;

        Assert.InRange(MathF.Max(dropOuts, Config.VisitIntervalMax) + pause, 0, 10);
        Assert.InRange(Config.DailyVisitCount * Config.VisitIntervalMax + pause, 0, 60);
    }

    [Fact]
    public void APlayerWhoNeverBuysCannotPayEveryRent() =>
        Assert.True(Config.InitialCoins < Config.DayTargets!.Sum(rent => rent!.targetCoins));

    [Fact]
    public void RentFallsDueAsTheTutorialSays() => Assert.Equal([3, 6, 9, 12], Config.DayTargets!.Select(rent => rent!.day));

    /// <summary>What each due day takes from the purse: content/Tuning's schedule, then 2,500 more for each day past the last.</summary>
    [Fact]
    public void EachRentTakesTheShippedAmountAndEndlessRentGrowsByTheShippedStep()
    {
        const int purse = 100_000;
        List<int> paid = [];
        foreach (var day in new[] { 3, 6, 9, 12, 15, 18 })
        {
            WorkOn(day, purse);
            Player.EndDay();
            paid.Add(purse - Player.Coins);
            if (Player.Ending == null) continue;
            Player.Click("Primary");
            Player.WaitForMarket();
        }

        Assert.Equal([12_000, 22_000, 32_000, 46_000, 53_500, 61_000], paid);
    }

    [Fact]
    public void ANewOutlineCanBeMadeBothSmallerAndLarger() =>
        Assert.All(Config.ShapePrefabs, outline => Assert.True(outline.Prototype is { MinScale: < 1, MaxScale: > 1 }));
}
