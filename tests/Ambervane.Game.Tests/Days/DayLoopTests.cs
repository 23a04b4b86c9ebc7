/*
 * Plays single days through the shop: the order of rounds and what is saved, the rent, the sale of
 * a piece or a stone, and the making of pieces from outlines. Each test starts from ShopFixture's
 * new game with the market open, sets up the day, purse or stone it needs, and reads the result
 * from the player, the GameManager or the loaded save.
 */
namespace Ambervane.Game.Tests.Days;

public sealed class DayLoopTests : ShopFixture
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_day_goes_from_market_to_workshop_to_the_next_morning_and_is_saved(bool withJewelry, int savedRound)
    {
        var heard = ListenToCalendar();
        Player.Click("StartWork");
        // StartWork has already moved the game to round 3, so this second request must be refused
        // with a log line and add nothing to heard.
        Game.StartProcessingRound();
        Assert.True(Stage.Logged("[GameManager] 当前回合不是 BuyStones (Round 2)，无法进入加工"));
        if (withJewelry) AddPendingPieces(100);

        Player.EndDay();

        Assert.Equal(["round 2>3", "day 0>1", "round 3>1", "round 1>2"], heard);
        // The calendar runs alike in both cases, but the save differs: with a pending piece it
        // holds round 1 and that piece, without one it already holds round 2.
        Assert.Equal((1, savedRound, withJewelry ? 1 : 0), (Saved.currentDay, Saved.currentRound, Saved.pendingJewelry.Count));
        Assert.Equal(Config.InitialCoins, Player.Coins);
        Assert.NotEmpty(Player.Market);
    }

    [Fact]
    public void Exactly_the_rent_is_enough()
    {
        var rent = Config.DayTargets[0];
        // WorkOn counts days from 1 and the save from 0, so ending this day leaves rent.day in the
        // save, which stands for the next morning.
        WorkOn(rent.day, rent.targetCoins);
        Player.EndDay();
        Assert.Null(Player.Ending);
        Assert.Equal((rent.day, 0, false), (Saved.currentDay, Saved.coins, Saved.isEndlessMode));
    }

    /// <summary>
    /// Halves go to the even neighbour, 2.5 to 2 and 3.5 to 4. A price of 0.4 would round to 0 but
    /// still pays 1, while a price of 0 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0, 0)]
    public void A_sold_piece_pays_its_rounded_price_once_and_leaves_the_counter(float price, int coins)
    {
        WorkOn(1, coins: 0);
        AddPendingPieces(price, 77);
        Player.EndDay();
        var piece = Game.CollectedJewelry[0];

        Game.SellJewelry(piece);
        Game.SellJewelry(piece);
        Stage.Step();

        Assert.Equal(coins, Player.Coins);
        Assert.Equal(77, Assert.Single(OnCounter).SellPrice);
        Assert.Equal(coins == 0, Stage.Logged("[GameManager] 成品首饰 珠子 的出售价格为 0，未增加金币。"));
        Assert.True(Stage.Logged("[GameManager] 尝试出售 珠子 但未在收藏列表中找到"));
    }

    /// <summary>
    /// At a price of -3 the purse neither grows nor shrinks, yet the stone goes all the same.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(-3, 0)]
    public void A_stone_sold_to_a_bidder_is_gone_whatever_the_price(int price, int gain)
    {
        var stone = StartWorkOnASoundStone();
        Player.Focus(stone);
        var before = Player.Coins;

        Game.SellCurrentStone(price, stone);
        Stage.Step();

        Assert.Equal(before + gain, Player.Coins);
        Assert.Null(Player.Focused);
        Assert.False(stone.Exists());
    }

    [Fact]
    public void Only_outlines_that_have_captured_jade_become_pieces()
    {
        var stone = StartWorkOnASoundStone();
        Player.Focus(stone);
        Player.GrindOpen();
        foreach (var control in new[] { "Catalogue", "drop", "bead" }) Player.Click(control);

        Game.SubmitJadeShapes(stone.Shapes);

        // The drop was clicked before the bead, so it is Shapes[0], and it has to be the source of
        // the one piece made.
        var (piece, drop) = (Assert.Single(Game.PendingJewelry), stone.Shapes[0]);
        Assert.Equal((drop.JadeJewelry!.Type, "水滴"), (piece.type, piece.displayName));
        Assert.Equal((drop.GetCurrentValue(), stone), (piece.sellPrice, piece.sourceRough));
        Assert.Same(drop.LayerData, piece.layers);
    }
}
