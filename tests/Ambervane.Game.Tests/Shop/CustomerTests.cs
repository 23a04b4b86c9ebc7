/*
 * Plays out the daily visits of customers to the shop through the real interface: pieces go on
 * display, customers queue up with offers, and the player accepts, declines or walks away. The
 * tests set the stock with PutOnDisplay, let game time pass with Stage.Wait, and then compare the
 * visit manager, the counter text, the popup and the purse. Customers queue while the shop is
 * closed, but an offer is put only once the player is inside, so tests that need a popup go
 * through the workshop to the shop first.
 */
using System.Globalization;
using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.Shop;

public sealed class CustomerTests : PlayFixture
{
    private static CustomerVisitManager Visits => CustomerVisitManager.Instance;
    /// <summary>
    /// Looked up afresh at every access, so after a sale it yields null, which is what the sale
    /// test asserts. It suits tests with one piece on display.
    /// </summary>
    private static JadeJewelry Piece => Scene.Find<JadeJewelry>()!;
    /// <summary>
    /// Compares the material in use with the piece's own highlight material, so a piece must still
    /// exist when this is read.
    /// </summary>
    private static bool IsHighlighted => Piece._outlineRenderer!.SharedMaterial == Piece._highlightMaterial;
    private static string Counter => Scene.Find<ShopSceneUI>()!._customerVisitText!.Text;

    /// <summary>
    /// Halves round to the even coin (12.5 gives 12, 13.5 gives 14), and 0.4, which would round to
    /// 0, is raised to 1. The tag, the question and the payment must show the same figure.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(0.4f, 1)]
    public void An_accepted_offer_sells_the_piece_and_the_other_offers_for_it_drop_out(float worth, int price)
    {
        PutOnDisplay(worth);
        Assert.Equal($"￥{price}", Piece._priceTag!.priceText!.Text);
        // Long enough for customers to queue up with the shop closed; they wait without a popup or
        // a visible counter.
        Stage.Wait(7);
        Assert.True(Visits.HasWaitingCustomers);
        Assert.Null(Player.Popup);
        Assert.False(Showing("Customers"));

        OpenShop();
        Assert.Equal("顾客:0/1", Counter);
        Stage.WaitUntil(() => Player.Popup != null);
        Assert.Equal(Words("DIALOG_CUSTOMER_OFFER", Piece.JewelryName, price), Player.Popup!._descriptionText!.Text);
        Assert.Equal(Piece.Transform.Position.OnScreen().X, Player.Popup._handsImage!.RectTransform.WorldRect.Center.X, tolerance: 1);
        Assert.True(IsHighlighted);

        var coins = Player.Coins;
        Player.Click("Agree");
        // Time in which a further customer could ask. No popup may follow, because the rest of the
        // queue wanted the piece that is gone.
        Stage.Wait(4);
        Assert.Equal(coins + price, Player.Coins);
        Assert.Null(Piece);
        Assert.Null(Player.Popup);
        Assert.Equal((0, "顾客:1/1"), (Visits.RemainingVisitsToday, Counter));
    }

    /// <summary>Three customers come for the one piece: the one served buys it, and the two behind leave with the sale.</summary>
    [Fact]
    public void Those_queued_for_a_piece_just_sold_leave_with_the_sale_and_ring_no_bell()
    {
        PutOnDisplay(100);
        Player.Click("StartWork");
        Stage.Wait(7);
        // The queue formed while the player was in the workshop, so the reminder there is lit; it
        // has to go out below once the sale has emptied the queue.
        Assert.True(Showing("badge"));

        Player.Click("ToShop");
        Assert.Equal("顾客:0/1", Counter);
        Player.ServeCustomer();
        Assert.Equal("顾客:1/1", Counter);
        // Three visits less the one served leaves two. The counter still reads 1/1, since its
        // total follows the single piece and not the three visitors.
        Assert.Contains("另有2位顾客来晚了", Scene.FindAll<WorldText>().Select(word => word.Text));
        Player.Click("ToWorkshop");
        Assert.False(Showing("badge"));

        Player.Click("ToShop");
        // The notice about latecomers is temporary and must have gone by now, while the count
        // stays as it was.
        Stage.Wait(4);
        Assert.Equal(("顾客:1/1", 0), (Counter, Visits.RemainingVisitsToday));
        Assert.Null(Player.Popup);
        Assert.DoesNotContain("另有2位顾客来晚了", Scene.FindAll<WorldText>().Select(word => word.Text));
    }

    /// <summary>Whichever pieces the three customers ask for, the count moves only when the player answers one of them.</summary>
    [Fact]
    public void The_count_of_customers_moves_only_with_an_answer_and_says_who_came_too_late()
    {
        PutOnDisplay(100, 200);
        Player.Click("StartWork");
        Stage.Wait(7);
        Player.Click("ToShop");
        Assert.Equal("顾客:0/2", Counter);
        var answered = 0;
        while (Offered(within: 4))
        {
            Assert.Equal($"顾客:{Math.Min(answered, 2)}/2", Counter);
            // Taken before the click, so that Except leaves only a label which the answer itself
            // brought up. SingleOrDefault gives null when nobody came too late and throws if two
            // notices appear.
            var words = Scene.FindAll<WorldText>().ToList();
            Player.Click("Agree");
            var late = Scene.FindAll<WorldText>().Except(words).Select(word => word.Text).SingleOrDefault();
            // Cuts the number out of the notice: two characters stand before it and six after it,
            // so 另有2位顾客来晚了 yields "2" and the step adds 1 + 2 = 3. A change to the wording breaks
            // these offsets.
            answered += 1 + (late == null ? 0 : int.Parse(late[2..^6], CultureInfo.InvariantCulture));
            Assert.Equal($"顾客:{Math.Min(answered, 2)}/2", Counter);
        }
        // Three customers are accounted for, yet the counter stops at 2 of 2, which is why the
        // loop caps its expectation with Math.Min.
        Assert.Equal((3, "顾客:2/2"), (answered, Counter));
        Assert.Empty(Player.Game.CollectedJewelry);
    }

    /// <summary>Watches the count meanwhile: it must not move while nobody is asking.</summary>
    private bool Offered(float within)
    {
        var shown = Counter;
        for (var waited = 0f; Player.Popup == null && waited < within; waited += 0.1f)
        {
            Stage.Wait(0.1f);
            Assert.Equal(shown, Counter);
        }
        return Player.Popup != null;
    }

    /// <summary>The plaque is written differently in the two scripts, and the English line leaves the name out.</summary>
    [Fact]
    public void A_customer_names_the_piece_in_the_language_chosen_even_while_asking()
    {
        Player.Cut(StoneOnBench(), "plaque");
        // Fixes the price before the piece goes on display, so that the expected sentences can be
        // written out in full.
        Player.Game.PendingJewelry[0].sellPrice = 50;
        Player.EndDay();
        ChooseLanguage(Language.TraditionalChinese);
        OpenShop();
        Stage.WaitUntil(() => Player.Popup != null);
        Assert.Equal("這無事牌真不錯，\n￥50 賣給我吧？", Player.Popup!._descriptionText!.Text);

        // The popup stays open here: its text must be rewritten in place, with no new offer and no
        // wait.
        ChooseLanguage(Language.SimplifiedChinese);
        Assert.Equal("这无事牌真不错，\n￥50 卖给我吧？", Player.Popup!._descriptionText!.Text);
        ChooseLanguage(Language.English);
        Assert.Equal("What a lovely piece. Would you take ￥50 for it?", Player.Popup!._descriptionText!.Text);
    }

    [Fact]
    public void A_customer_who_comes_while_the_workshop_is_out_of_sight_shows_on_its_bar_from_the_next_visit()
    {
        PutOnDisplay(100);
        // The workshop's interface is inactive at this point, so the search has to include
        // inactive objects. Holding the badge itself lets its own flag be read while its parent is
        // hidden.
        var badge = Scene.FindAll<WorkSceneUI>(includeInactive: true).Single()._customerReminderImage!.SceneObject;
        Stage.Wait(7);
        Assert.True(Visits.HasWaitingCustomers);
        Assert.False(badge.ActiveSelf);

        Player.Click("StartWork");
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void Declined_customers_leave_and_no_more_come_until_tomorrow()
    {
        PutOnDisplay(100, 200);
        OpenShop();
        var coins = Player.Coins;
        // Three refusals against two pieces leave the counter at 2/2, as its first number does not
        // pass its total.
        for (var i = 0; i < 3; i++) Player.ServeCustomer(accept: false);
        Stage.Wait(5);
        Assert.Equal((coins, 2, "顾客:2/2"), (Player.Coins, Player.Game.CollectedJewelry.Count, Counter));
        Assert.False(Visits.HasWaitingCustomers || IsHighlighted);

        Player.Click("ToWorkshop");
        Player.EndDay();
        Assert.False(Showing("Customers"));
        OpenShop();
        Assert.Equal("顾客:0/2", Counter);
        Player.ServeCustomer();
        Assert.Single(Player.Game.CollectedJewelry);
    }

    /// <summary>Each customer picks at random among the pieces on display, the last one laid out as well as the first.</summary>
    [Fact]
    public void Customers_ask_for_every_piece_on_display()
    {
        // Twelve draws among three pieces make it unlikely that one is missed. Declining keeps the
        // pieces on display, so the choice stays at three throughout.
        Config._dailyVisitCount = 12;
        PutOnDisplay(100, 200, 300);
        OpenShop();
        HashSet<JadeJewelry> asked = [];
        for (var i = 0; i < Config._dailyVisitCount; i++)
        {
            Stage.WaitUntil(() => Player.Popup != null);
            // Single throws unless exactly one piece is highlighted, so this also checks that the
            // highlight moves on from the previous customer.
            asked.Add(Scene.FindAll<JadeJewelry>().Single(piece => piece._outlineRenderer!.SharedMaterial == piece._highlightMaterial));
            Player.Click("Decline");
        }

        Assert.Equal(3, asked.Count);
    }

    [Fact]
    public void An_offer_that_is_walked_away_from_is_put_again_a_second_after_coming_back()
    {
        PutOnDisplay(100);
        OpenShop();
        Stage.WaitUntil(() => Player.Popup != null);
        Player.Click("ToWorkshop");
        Stage.Wait(3);
        Assert.Null(Player.Popup);
        Assert.False(IsHighlighted);

        Stage.Click(Player.Find<Button>("ToShop")!);
        // The two waits, 0.9 and then 0.2 seconds, straddle the one-second delay that runs from
        // the return to the shop.
        Stage.Wait(0.9f);
        Assert.Null(Player.Popup);
        Stage.Wait(0.2f);
        Assert.NotNull(Player.Popup);
        // Walking away is not an answer, so it uses up none of the three visits.
        Assert.Equal(3, Visits.RemainingVisitsToday);
    }

    [Fact]
    public void Only_the_first_customer_in_the_queue_calls_out_to_the_workshop()
    {
        // Equal limits make the interval a fixed 3 seconds, so several customers can arrive within
        // the ten seconds below, though only one call may sound.
        Config._visitIntervalMin = Config._visitIntervalMax = 3;
        PutOnDisplay(100);
        Player.Click("StartWork");
        List<SfxType> heard = [];
        Listen<PlaySfxMessage>(message => heard.Add(message.Type));
        Assert.False(Showing("badge"));

        Stage.Wait(10);
        Assert.Equal([SfxType.Talk], heard);
        Assert.True(Showing("badge"));

        // Customers still waiting do not carry over, so the badge must be dark the next morning.
        Player.EndDay();
        Player.Click("StartWork");
        Assert.False(Showing("badge"));
    }

    [Fact]
    public void A_saved_queue_comes_back_without_the_offers_whose_pieces_are_gone()
    {
        PutOnDisplay(100);
        Stage.Wait(5);
        GameData saved = new(), again = new();
        Visits.CollectSaveData(saved);
        // Five seconds brought two real customers, so these land at positions 2 and 3: one names a
        // piece that does not exist, the other names none. Restoring must drop both.
        saved.customerVisit!.queue.AddRange([new() { jewelryId = "sold", price = 1 }, new() { price = 2 }]);
        // Position 1 is the second real offer. A price unlike the piece's worth shows that the
        // saved figure is restored and not worked out again.
        saved.customerVisit.queue[1].price = 77;

        Visits.RestoreFromSaveData(saved);
        Visits.CollectSaveData(again);
        Assert.Equal([100, 77], again.customerVisit!.queue.Select(entry => entry.price));
        Assert.Equal(2, again.customerVisit.generatedToday);
    }

    /// <summary>
    /// Needs the screen that offers "StartWork"; the shop is reached only by way of the workshop.
    /// </summary>
    private void OpenShop()
    {
        Player.Click("StartWork");
        Player.Click("ToShop");
    }
}
