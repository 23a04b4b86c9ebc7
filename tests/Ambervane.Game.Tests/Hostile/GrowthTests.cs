using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>Whatever a day or a game makes must go again with it.</summary>
public sealed class GrowthTests
{
    /// <summary>The runtime's pooled buffers come and go by about two megabytes.</summary>
    private const long MemorySlack = 4 << 20;

    [Fact]
    public void Days_of_work_and_returns_to_the_menu_leave_nothing_behind()
    {
        using var stage = new Stage();
        var player = GameDriver.NewGame(stage);
        var (days, returns) = (Effort.Choose(2, 100), Effort.Choose(1, 20));
        AssertSteady("day", days, () => WorkADay(player));
        AssertSteady("return", returns, () =>
        {
            WorkADay(player);
            LoseAndStartAgain(player);
        });

        void AssertSteady(string what, int times, Action play)
        {
            // The first two make what is only made when it is first wanted, such as a customer's dialog.
            play();
            play();
            var (before, resident) = (Census.Take(stage), Environment.WorkingSet);
            for (var i = 0; i < times; i++) play();
            var after = Census.Take(stage);
            Effort.Report($"{what} {times}: {before} became {after}; the process went from {resident} to {Environment.WorkingSet} bytes");
            Assert.Equal(before with { Bytes = 0 }, after with { Bytes = 0 });
            Assert.InRange(after.Bytes, 0, before.Bytes + MemorySlack);
        }
    }

    /// <summary>Buys a stone, cuts a piece from it, and the next day sells that piece.</summary>
    private static void WorkADay(GameDriver player)
    {
        DataManager.Instance.SetCoins(1_000_000_000);
        Glimpse.Draw();
        player.Buy(player.Market[0]);
        player.Click("StartWork");
        if (player.Game.CollectedJewelry.Count > 0)
        {
            player.Click("ToShop");
            while (player.Game.CollectedJewelry.Count > 0) player.ServeCustomer();
            player.Click("ToWorkshop");
        }

        var stone = player.Bench[0];
        player.Cut(stone, "bead");
        if (!stone.IsProcessed) player.Game.SellCurrentStone(1, stone);
        player.EndDay();
        if (player.Ending != null) player.Click("Primary");
        player.Stage.WaitUntil(() => player.Game.CurrentRoundType == RoundType.BuyStones);
        player.Stage.Step();
    }

    private static void LoseAndStartAgain(GameDriver player)
    {
        DataManager.Instance.SetCoins(0);
        player.IdleToAnEnding();
        player.Click("ToMenu");
        player.StartNewGame();
        player.Click("CloseTutorial");
    }
}
