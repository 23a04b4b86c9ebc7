/*
 * Plays one day at a time for the playthrough test: buy, work each unprocessed stone, serve the
 * customers, end the day. A stone is either sold to a bidder during grinding or cut into pieces,
 * and the pieces are sold in the shop. The counters record these deals, and the playthrough reads
 * them to judge whether a game has covered enough.
 */
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>A sensible player, who goes only by what the screen shows.</summary>
internal sealed class Trader(GameDriver player)
{
    /// <summary>A bid must be this many times the stone's price.</summary>
    private const float GoodBid = 1.6f;

    public int BidsAccepted { get; private set; }
    public int BidsDeclined { get; private set; }
    public int PiecesSold { get; private set; }

    public override string ToString() => $"{BidsAccepted} bids accepted, {BidsDeclined} declined, {PiecesSold} pieces sold.";

    public void PlayDay()
    {
        // Jewelry is sold the day after it is made, so the rent must be in hand on the day it is due.
        var rent = ConfigManager.Instance.GetDayTargetInfo(player.Game.CurrentDay + 1);
        // With 500 due tomorrow and 200 of jewelry on hand, 300 is held back, so a stone for 100
        // needs more than 400 coins. Jewelry worth more than the rent makes this negative, hence
        // the floor of 1 below.
        var reserve = rent.isRepaymentToday ? rent.targetAmount - player.Game.CollectedJewelry.Sum(piece => piece.sellPrice) : 0;
        foreach (var stone in player.Market.Take(2).Where(stone => stone.PurchasePrice + Math.Max(reserve, 1) < player.Coins))
        {
            player.Buy(stone);
        }

        player.Click("StartWork");
        foreach (var stone in player.Bench.Where(stone => !stone.IsProcessed)) Work(stone);
        ServeCustomers();
        player.EndDay();
    }

    private void Work(JadeiteRough stone)
    {
        player.Focus(stone);
        player.Click("Large");
        foreach (var _ in player.BidsWhileGrinding())
        {
            // Keeps only the digits, so "1,234" reads as 1234. The popup's text must therefore
            // hold one number and no other.
            var bid = int.Parse([.. player.Popup!._descriptionText!.Text.Where(char.IsAsciiDigit)], provider: null);
            if (bid >= GoodBid * stone.PurchasePrice)
            {
                BidsAccepted++;
                player.Click("Agree");
                // An accepted bid ends the work on this stone: there is nothing left to cut.
                return;
            }
            BidsDeclined++;
            player.Click("Decline");
        }
        foreach (var kind in new[] { "plaque", "drop", "bead", "bead", "bead" }) player.FitOutline(kind);
        // Outlines that found no room leave Shapes empty, and then the stone is put down instead.
        player.Click(stone.Shapes.Count > 0 ? "Produce" : "PutDown");
    }

    private void ServeCustomers()
    {
        player.Click("ToShop");
        for (var offers = 0; ; offers++)
        {
            // Ends on an offer or once no more can come; the null popup below tells the second
            // case from the first.
            player.Stage.WaitUntil(() => DialogManager.Instance.ActiveCount > 0 || NobodyIsComing(), timeoutSeconds: 600);
            if (player.Popup == null) break;
            // Each of the day's customers makes one offer.
            Assert.True(offers < ConfigManager.Instance.DailyVisitCount, $"Offer {offers + 1} on a day of {ConfigManager.Instance.DailyVisitCount} customers.");
            player.Click("Agree");
            PiecesSold++;
        }
        player.Click("ToWorkshop");
    }

    /// <summary>
    /// Customers matter only while there is jewelry to sell and visits are left today.
    /// </summary>
    private bool NobodyIsComing() => player.Game.CollectedJewelry.Count == 0 || CustomerVisitManager.Instance.RemainingVisitsToday == 0;
}
