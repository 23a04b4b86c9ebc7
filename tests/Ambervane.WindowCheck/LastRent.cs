/*
 * Puts the rehearsal's hand-made save where the game looks for its own, then starts the game and
 * plays that day through to the good ending. The save has to be written before the start, or
 * Continue would not open it. What the game then saves is compared with what it was given: the
 * day, the endless flag, the stones and the coins.
 */
using Ambervane.Game.Tuning;

namespace Ambervane.WindowCheck;

/// <summary>The last rent day, from a save made for it: a stone sold to a bidder, the rent paid, and the game won.</summary>
internal sealed class LastRent(RunningGame game, Player player, Rehearsal rehearsal)
{
    public void Play()
    {
        var morning = rehearsal.LastRentDay;
        game.Write(morning);
        game.Start();
        player.Click("Continue");
        player.WaitFor("StartWork");
        player.Click("StartWork");
        player.WaitFor("EndDay");

        var bench = new Workbench(player, rehearsal);
        var stones = player.ThingsOn("the bench", TwoDays.StoneSide);
        var saved = morning.workshopStones.Count;
        Check.That(stones.Count == saved, $"The save put {saved} stones on the bench, and it shows {stones.Count}.");
        bench.SellToABidder(stones);
        player.Click("EndDay");
        player.WaitFor("the good ending");

        // If the last rent were due on day 30, the save would hold 29 and the evening's save 30.
        var day = morning.currentDay + 1;
        Check.Until("the last rent night is saved", () => game.Save?.currentDay == day);
        var (evening, rent) = (game.Save!, ConfigManager.Instance!.GetDayTargetInfo(day).targetAmount);
        Check.That(evening.isEndlessMode, "The save does not say that the last rent was paid.");
        Check.That(evening.workshopStones.Count == morning.workshopStones.Count - 1, "The stone that a bidder took is still on the bench.");
        // With a rent of 5000 the morning's purse is 6000, so 1300 coins in the evening mean a bid
        // of 300.
        var bid = evening.coins - (morning.coins - rent);
        Check.That(bid > 0, $"{morning.coins} coins, less {rent} in rent, were saved as {evening.coins}: the bid was not paid.");
        game.Close();
        game.Sound.CheckClean();
        Console.WriteLine($"Day {day}: sold a stone to a bidder for {bid}, paid {rent} in rent and won.");
    }
}
