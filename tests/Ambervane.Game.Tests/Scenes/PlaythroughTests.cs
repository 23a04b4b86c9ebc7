/*
 * Plays entire games through GameDriver until an ending appears. The first test lets a Trader play
 * seeded games until one is won with all its kinds of deal, with a restart midway, then idles
 * until the rent wins. The second spends on stones without ever selling, and checks that the new
 * game after the loss starts from the same purse.
 */
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>Whole games with the shipped numbers and nothing but the pointer.</summary>
public sealed class PlaythroughTests
{
    private const int GamesToTry = 12;

    [Fact]
    public void A_sensible_player_earns_the_good_ending_and_plays_on_until_the_rent_is_too_much()
    {
        for (var seed = 1; seed <= GamesToTry; seed++)
        {
            using var stage = new Stage(seed);
            var player = GameDriver.NewGame(stage);
            var trader = new Trader(player);
            // The good ending is due on the day of the last rent, which is read from the
            // configuration so that retuning does not break the test.
            var lastDay = ConfigManager.Instance.DayTargets.Max(rent => rent.day);
            player.PlayToAnEnding(() =>
            {
                trader.PlayDay();
                // Integer division picks the day: a last rent on day 15 would restart the game on
                // day 7.
                if (player.Ending == null && player.Game.CurrentDay == lastDay / 2) RestartAndCompare(player);
            });
            TestContext.Current.TestOutputHelper!.WriteLine(
                $"Seed {seed}: {player.Coins} coins after day {player.Game.CurrentDay}. {trader}");
            // A seed counts only if its game was won and each of the three counters is above zero;
            // any other seed gives way to the next.
            if (!player.Ending!._isGoodEnding || trader is { BidsAccepted: 0 } or { BidsDeclined: 0 } or { PiecesSold: 0 }) continue;

            Assert.Equal((lastDay, $"[{player.Coins}]"), (player.Game.CurrentDay, player.Ending._bestScoreText!.Text));
            player.Click("Primary");
            player.WaitForMarket();
            player.IdleToAnEnding();
            Assert.False(player.Ending!._isGoodEnding);
            return;
        }
        Assert.Fail($"None of {GamesToTry} games was won with a piece sold, a bid accepted and a bid declined.");
    }

    [Fact]
    public void A_player_who_only_hoards_stones_loses_and_can_start_afresh()
    {
        using var stage = new Stage();
        var player = GameDriver.NewGame(stage);
        var purse = player.Coins;
        player.PlayToAnEnding(() =>
        {
            // Where runs lazily, so each price is compared with the coins left after the purchase
            // before it, and at least one coin remains.
            foreach (var stone in player.Market.Where(stone => stone.PurchasePrice < player.Coins)) player.Buy(stone);
            player.Click("StartWork");
            player.EndDay();
        });
        Assert.False(player.Ending!._isGoodEnding);

        player.Click("Primary");
        player.Click("CloseTutorial");
        Assert.Equal((0, purse, 0), (player.Game.CurrentDay, player.Coins, player.Bench.Count));
        Assert.NotEmpty(player.Market);
    }

    private static void RestartAndCompare(GameDriver player)
    {
        // The local function reads the player anew at each call, while this string keeps the state
        // from before the restart.
        var before = Belongings();
        player.RestartAndContinue();
        player.WaitForMarket();
        Assert.Equal(before, Belongings());

        string Belongings() => $"day {player.Game.CurrentDay}, {player.Coins} coins, "
            + string.Join(' ', player.Game.CollectedJewelry.Select(piece => (piece.jewelryId, piece.sellPrice)))
            + string.Join(' ', player.Bench.Select(stone => (stone.StoneId, stone.PurchasePrice)));
    }
}
