/*
 * Tests the stone market from both sides: buying by tap and dialog, and stocking by the generator.
 * Purchase tests compare the tag, the question and the purse. Stocking tests narrow the
 * generator's settings and then either call it directly through Restock or pass whole days through
 * NextMarket. The layout test measures the visible outlines of stones and tags against a fixed
 * rectangle for the cloth.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.Shop;

public sealed class MarketTests : PlayFixture
{
    /// <summary>
    /// Rounds as the game does for ordinary prices but sets no minimum of its own, so the tests of
    /// nearly worthless stones write out the cost of 1 instead.
    /// </summary>
    private static int Cost(JadeiteRough stone) => Scalar.RoundToInt(stone.PurchasePrice);

    [Fact]
    public void A_bought_stone_is_paid_for_and_stays_on_the_bench_when_the_others_are_replaced()
    {
        var yesterday = Player.Market;
        var stone = yesterday[1];
        Tap(stone);
        Assert.Equal(Words("DIALOG_PURCHASE_STONE", Cost(stone)), Player.Text("Message"));
        // Drops the sounds of the tap, so that the list below holds only those of the purchase, in
        // order.
        Sounds.Clear();
        Player.Click("Agree");

        Assert.Equal([SfxType.UIclick, SfxType.Pay, SfxType.GetStone], Sounds);
        Assert.Equal(Purse - Cost(stone), Player.Coins);
        // The position is local, so it is measured from the stone's parent on the bench and not
        // from its old place in the market.
        Assert.InRange(stone.Transform.LocalPosition.Length(), 0, Config.WorkshopSpawnRadius);
        Assert.False(stone._priceTag!.IsActive);

        Player.Click("StartWork");
        Assert.Empty(Player.Market);
        Player.EndDay();
        Assert.Equal([stone], Player.Bench);
        // The list from the first day keeps its references after the stones are gone, so it can
        // show that only the bought one, in the middle, survived.
        Assert.Equal([true, false, true], yesterday.Select(old => old.IsDestroyed));
        Assert.Equal(3, Player.Market.Count);
    }

    [Fact]
    public void A_tap_on_another_stone_takes_over_the_question()
    {
        var stones = Player.Market;
        Tap(stones[0]);
        Tap(stones[2]);
        // The second question replaces the first instead of stacking on it, so agreeing buys the
        // stone tapped last.
        Assert.Equal(1, DialogManager.Instance.ActiveCount);
        Player.Click("Agree");
        Assert.Equal([stones[2]], Player.Bench);
        Assert.Equal(Purse - Cost(stones[2]), Player.Coins);
    }

    [Fact]
    public void A_stone_that_is_declined_or_too_dear_stays_in_the_market()
    {
        var stone = Player.Market[0];
        Tap(stone);
        Player.Click("Decline");
        // One coin short, the nearest case in which the purchase must be refused with the purse
        // untouched.
        DataManager.Instance.SetCoins(Cost(stone) - 1);
        Player.Buy(stone);

        Assert.Equal(Words("DIALOG_INSUFFICIENT_COINS"), Player.Popup!._descriptionText!.Text);
        Assert.Equal(Cost(stone) - 1, Player.Coins);
        Assert.Empty(Player.Bench);
    }

    [Fact]
    public void A_worthless_stone_still_costs_a_coin()
    {
        // Stones already lying in the market were priced earlier, so a day has to pass before this
        // setting shows.
        Config._baseAreaPrice = 0.001f;
        Player.Click("StartWork");
        Player.EndDay();
        Player.Buy(Player.Market[0]);
        Assert.Equal(Purse - 1, Player.Coins);
    }

    /// <summary>The tag, the question and the purse agree, down to a stone whose price came to nothing.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(1.4f, 1)]
    [InlineData(102.5f, 102)]
    [InlineData(103.5f, 104)]
    [InlineData(36270.5f, 36270)]
    public void A_price_costs_the_nearest_whole_coin_and_a_half_goes_to_the_even_one(float price, int cost)
    {
        // Ties go to the even coin: 102.5 costs 102 and 103.5 costs 104. Amounts below one coin,
        // zero included, cost 1. The halves used are exact in a float, so they are true ties.
        PriceTheNextMarketAt(price);
        var stone = Player.Market[0];
        Assert.Equal($"￥{cost}", stone._priceTag!.priceText!.Text);
        Tap(stone);
        Assert.Equal(Words("DIALOG_PURCHASE_STONE", cost), Player.Text("Message"));
        Player.Click("Agree");
        Assert.Equal(Purse - cost, Player.Coins);
    }

    [Fact]
    public void A_double_click_does_not_focus_a_stone_that_was_not_paid_for()
    {
        Stage.Wait(0.5f);
        Stage.DoubleClick(Player.Market[0].Transform.Position.OnScreen());
        Stage.Wait(0.5f);
        Assert.Null(Player.Focused);
        Assert.Empty(Player.Bench);
    }

    [Fact]
    public void The_count_reaches_both_of_its_limits_every_kind_of_stone_comes_and_stones_keep_their_distance()
    {
        (Generator._minStonesPerDay, Generator._maxStonesPerDay, Generator._minSpacing) = (2, 4, 1);
        // Sorted sets, so the comparisons at the end do not depend on the order in which counts
        // and kinds turned up over the 25 rounds.
        SortedSet<int> counts = [], kinds = [];
        for (var day = 0; day < 25; day++)
        {
            var places = Restock();
            counts.Add(places.Count);
            kinds.UnionWith(Player.Market.Select(stone => stone.PrefabIndex));
            // Every place lies at distance 0 from itself, so exactly one match within 1 means that
            // no other stone is too close.
            Assert.All(places, place => Assert.Single(places, other => Vector2.Distance(place, other) < 1));
            Assert.All(places, place => Assert.True(Rect.Around(Generator.Transform.Position, Generator._spawnAreaSize).Contains(place)));
        }
        Assert.Equal([2, 3, 4], counts);
        Assert.Equal(Enumerable.Range(0, Config.JadePrefabs.Length), kinds);
    }

    [Fact]
    public void A_market_without_room_or_templates_is_smaller_and_says_why()
    {
        // The first stone has no neighbour to keep away from, so one is still placed; no second
        // can lie 100 units off.
        Generator._minSpacing = 100;
        Assert.Single(Restock());
        Assert.True(Stage.Logged("无法找到可用生成位置"));

        Config._jadePrefabs = [];
        Assert.Empty(Restock());
        Assert.True(Stage.Logged("未配置原石预制体"));
    }

    /// <summary>
    /// The cloth as the shop's picture draws it, in the world, short of the dark border printed across its two ends: a stone
    /// that lies over that border looks cut off by the cloth's edge. The tags may hang over the border along its foot.
    /// </summary>
    private static readonly Rect Cloth = Rect.Between(new(-8.03f, 0.33f), new(8.03f, 4.25f));

    [Fact]
    public void Every_stone_lies_wholly_on_the_cloth_in_a_row_centred_on_it_and_stays_centred_as_they_are_bought()
    {
        var crusts = Config._jadePrefabs!;
        Generator._minSpacing = 3;
        foreach (var crust in crusts)
        {
            // Stocks one kind of stone at a time, so that a failure names the template whose
            // outline does not fit.
            Config._jadePrefabs = [crust];
            for (var count = 1; count <= 4; count++)
            {
                (Generator._minStonesPerDay, Generator._maxStonesPerDay) = (count, count);
                NextMarket();
                // At a spacing of 3 a fourth stone may find no room, so asking for 4 accepts 3 or
                // 4, while smaller counts must be met in full.
                Assert.InRange(Player.Market.Count, Math.Min(count, 3), count);
                AssertCentredOnTheCloth(crust.Name);
            }
            while (Player.Market.Count > 1)
            {
                Player.Buy(Player.Market[^1]);
                // The row is measured again a second after the purchase, by which time the
                // remaining stones must be centred.
                Stage.Wait(1);
                AssertCentredOnTheCloth(crust.Name + " after a purchase");
            }
        }
    }

    /// <summary>Past the rent and the good ending that the fixture's short schedule brings on the third day.</summary>
    private void NextMarket()
    {
        Player.Click("StartWork");
        Player.EndDay();
        // On an ordinary day the market is already open here; only an ending needs to be dismissed
        // and the market waited for.
        if (Player.Ending == null) return;
        Player.Click("Primary");
        Player.WaitForMarket();
    }

    /// <summary>
    /// Needs at least one stone, since Min and Max throw on an empty list. The margins are compared
    /// with each other: a row from -6 to 6 leaves 2.03 on both sides. A shift moves both margins,
    /// so the tolerance of 0.02 allows the centre to be off by less than 0.01.
    /// </summary>
    private void AssertCentredOnTheCloth(string what)
    {
        var boxes = Player.Market.ConvertAll(Seen);
        Assert.All(boxes, box => Assert.True(Cloth.Contains(box), $"{what}: a stone at {box} is not wholly on the cloth {Cloth}"));
        var (left, right) = (boxes.Min(box => box.XMin) - Cloth.XMin, Cloth.XMax - boxes.Max(box => box.XMax));
        Assert.True(MathF.Abs(left - right) < 0.02f, $"{what}: the row leaves {left} of the cloth on its left and {right} on its right");
    }

    /// <summary>The stone's outline, which is traced from its picture, and its price tag.</summary>
    private static Rect Seen(JadeiteRough stone)
    {
        var outline = stone.SceneObject.Get<PolygonCollider2D>()!.Bounds;
        var tag = stone.SceneObject.Transform.Find("price_tag")!.SceneObject.Get<SpriteRenderer>()!;
        // The sprite's bounds are in the tag's own space and must be brought into the world before
        // they can be joined with the collider's, which already are.
        var label = tag.Sprite!.Bounds.Transformed(tag.Transform.LocalToWorld);
        return Rect.Between(Vector2.Min(outline.Min, label.Min), Vector2.Max(outline.Max, label.Max));
    }

    /// <summary>
    /// Restocks without passing a day, so many rounds can run without meeting rent or an ending.
    /// The frame step comes before the positions are read.
    /// </summary>
    private List<Vector2> Restock()
    {
        Generator.ClearStones();
        Generator.GenerateStones();
        Stage.Step();
        return Player.Market.ConvertAll(stone => stone.Transform.Position);
    }

    /// <summary>
    /// Only raises the question; the caller answers it. The extra frame lets the dialog appear
    /// before its text is read.
    /// </summary>
    private void Tap(JadeiteRough stone)
    {
        Stage.Click(stone.Transform.Position.OnScreen());
        Stage.Step();
    }
}
