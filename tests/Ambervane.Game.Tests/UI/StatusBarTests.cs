/*
 * Checks the labels that tell the player the day, the rent, the coins and the value of a stone, by
 * playing through the shop and the workshop. Calendar and Figures read the labels anew on each
 * use, so a comparison sees what is shown at that moment. Expected captions come from Words at the
 * time of the check and so have to be worked out after a language change. The value tests follow
 * one stone from its price through grinding to the outlines laid on it.
 */
using System.Globalization;
using Ambervane.Game.Localization;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

public sealed class StatusBarTests : PlayFixture
{
    private static SharedUI Top => Scene.Find<SharedUI>()!;
    private static (string Day, string Rent, string Due) Calendar => (Top._dateText!.Text, Top._goalText!.Text, Top._dueDateText!.Text);
    private (string Caption, string Worth, string Profit) Figures =>
        (Player.Text("WorthCaption"), Player.Text("Worth"), Player.Text("Profit"));

    [Fact]
    public void The_top_bar_counts_down_to_the_rent_and_on_into_endless_play()
    {
        Assert.Equal(Expected(1, 100, daysLeft: 2), Calendar);
        NextDay();
        // Picks whichever language is not current, so the captions really have to change, without
        // another day passing.
        ChooseLanguage(LocalizationManager.Instance.CurrentLanguage == Language.English ? Language.SimplifiedChinese : Language.English);
        Assert.Equal(Expected(2, 100, daysLeft: 1), Calendar);
        NextDay();
        Assert.Equal(Expected(3, 100, daysLeft: 0), Calendar);
        NextDay();
        // The first rent fell due on day 3. The next one, 130, is due on day 6, so day 4 has two
        // days left.
        Assert.Equal(Expected(4, 130, daysLeft: 2), Calendar);

        static (string, string, string) Expected(int day, int rent, int daysLeft) => (
            $"{day}", $"{Words("UI_RENT")}:{rent}",
            Words("UI_PAYMENT") + (daysLeft > 0 ? daysLeft + Words("UI_PAYMENTDAY") : Words("UI_TODAY")));
    }

    [Fact]
    public void With_no_rent_to_come_the_top_bar_names_none()
    {
        // The stored day counts from zero: 5 is shown as day 6, and the next one as day 7. That is
        // past the rent due on day 6, so both rent labels are empty.
        Player.Game._currentDay = 5;
        NextDay();
        Assert.Equal(("7", "", ""), Calendar);
    }

    [Fact]
    public void Both_rooms_show_the_purse_and_the_shop_offers_the_button_for_the_round()
    {
        Assert.Equal($"{Purse}", Top._valuesText!.Text);
        Assert.True(Showing("StartWork") && !Showing("ToWorkshop"));
        StoneOnBench();
        Assert.Equal($"{Player.Coins}", Scene.Find<WorkSceneUI>()!._coinText!.Text);
        Player.Click("ToShop");
        Assert.Equal($"{Player.Coins}", Top._valuesText.Text);
        Assert.True(Showing("ToWorkshop") && !Showing("StartWork"));
    }

    [Fact]
    public void The_value_panel_goes_from_the_price_paid_by_way_of_the_estimate_to_the_outlines()
    {
        var paid = StoneInFocus().PurchasePrice;
        Assert.Equal(Whole(paid), Player.Text("Paid"));
        Assert.Equal((Words("UI_CURRENTPRICE"), Whole(paid), "+0"), Figures);
        // A profit of zero counts as a gain: it gets a plus sign and green.
        Assert.Equal(Color.Green, Player.Find<Label>("Profit")!.Color);

        Player.Grind(until: 0.5f);
        var worth = Player.Shell.StoneValue;
        // Price and worth are rounded separately and then subtracted, so the profit agrees with
        // the two whole numbers on show.
        Assert.Equal((Words("UI_CURRENTPRICE"), Whole(worth), Signed(Scalar.RoundToInt(worth) - Scalar.RoundToInt(paid))), Figures);

        Player.GrindOpen();
        // Once the stone is open its own value no longer counts. With no outline laid the worth is
        // 0 and the whole price shows as a loss.
        Assert.Equal((Words("UI_SETPRICE"), "0", Signed(-paid)), Figures);
        Assert.Equal(Color.Red, Player.Find<Label>("Profit")!.Color);

        // Two beads are laid and their values added before rounding. The language change that
        // follows must redraw the captions and keep the figures.
        worth = Player.FitOutline("bead")!.GetCurrentValue() + Player.FitOutline("bead")!.GetCurrentValue();
        ChooseLanguage(Language.TraditionalChinese);
        Assert.Equal((Words("UI_SETPRICE"), Whole(worth), Signed(Scalar.RoundToInt(worth) - Scalar.RoundToInt(paid))), Figures);

        static string Whole(float value) => $"{Scalar.RoundToInt(MathF.Abs(value))}";
        static string Signed(float value) => (value < 0 ? "-" : "+") + Whole(value);
    }

    /// <summary>What it cost is the coins that were paid for it, which is never none.</summary>
    [Theory]
    [InlineData(102.5f, "102", "102", "+0")]
    [InlineData(103.5f, "104", "104", "+0")]
    [InlineData(0.4f, "1", "0", "-1")]
    public void The_value_panel_takes_a_half_to_the_even_coin(float price, string paid, string worth, string profit)
    {
        // Halves go to the even neighbour, so 102.5 becomes 102 and 103.5 becomes 104. A price of
        // 0.4 would round to 0 but costs at least one coin, while the worth stays at 0, hence a
        // profit of -1.
        PriceTheNextMarketAt(price);
        Player.Focus(StoneOnBench());
        Assert.Equal((paid, worth, profit), (Player.Text("Paid"), Player.Text("Worth"), Player.Text("Profit")));
    }

    /// <summary>
    /// The profit under the two figures is their difference, as the player works it out, at every stage. The market's prices
    /// and the values met while grinding carry fractions of a coin, which the figures shown do not.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_profit_is_the_value_shown_less_the_price_shown(int offered)
    {
        var stone = Player.Market[offered];
        Player.Buy(stone);
        Player.Click("StartWork");
        Player.Focus(stone);
        // Mismatches are collected instead of stopping at the first, so a failure lists the stages
        // that went wrong.
        List<string> wrong = [];
        for (var stop = 1; stop <= 9; stop++)
        {
            Player.Grind(until: stop / 10f);
            Stage.Step();
            Check();
        }
        Player.GrindOpen();
        Check();
        Player.FitOutline("bead");
        Player.FitOutline("bead");
        Check();
        Assert.Empty(wrong);

        void Check()
        {
            var (price, worth, profit) = (int.Parse(Player.Text("Paid"), CultureInfo.InvariantCulture), int.Parse(Player.Text("Worth"), CultureInfo.InvariantCulture), Player.Text("Profit"));
            // Works from the figures as shown. A price of 10.4 and a worth of 13.6 appear as 10
            // and 14, so the profit must read +4, although the exact difference of 3.2 would round
            // to 3.
            var expected = worth - price;
            var shown = (expected < 0 ? "-" : "+") + Math.Abs(expected);
            if (profit != shown || Player.Find<Label>("Profit")!.Color != (expected < 0 ? Color.Red : Color.Green))
            {
                wrong.Add($"{profit} under {worth} and {price}");
            }
        }
    }

    /// <summary>
    /// Passes a day without buying anything. It has to start in the shop while the StartWork button
    /// is showing.
    /// </summary>
    private void NextDay()
    {
        Player.Click("StartWork");
        Player.EndDay();
    }
}
