/*
 * Plays a first start, in which a stone is bought, ground open and cut into a bead, and then a
 * second start in which that bead is sold. The save from the first evening is handed to the second
 * day, whose purse, price and final save are reckoned from it. Progress is judged in two ways, by
 * landmarks the rehearsal has pictured and by the files the game writes. Both days end through the
 * same EndDay and Close.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.WindowCheck;

/// <summary>A newcomer's first two days, with the game closed overnight.</summary>
internal sealed class TwoDays(RunningGame game, Player player, Rehearsal rehearsal)
{
    /// <summary>World units: a square that fits in any stone, and one that fits in a bead.</summary>
    public const float StoneSide = 1.5f, BeadSide = 0.25f;

    public void Play()
    {
        var evening = MakeAPiece();
        SellIt(evening);
    }

    private GameData MakeAPiece()
    {
        game.Start();
        player.WaitFor("NewGame, in Chinese");
        player.Click("the gear");
        ChangeWindowSize();
        player.Click("language", "English", "CloseSettings");
        Check.Until("the settings file says English", () => game.Settings.language == Language.English);
        player.Click("NewGame", "CloseTutorial");
        player.WaitFor("StartWork");
        // The rehearsal runs in this process, so the starting coins come from its configuration
        // and not from the game under test.
        WaitForPurse(ConfigManager.Instance!.InitialCoins);
        BuyAStone();
        player.Click("StartWork");
        player.WaitFor("EndDay");

        var bench = new Workbench(player, rehearsal);
        var stones = player.ThingsOn("the bench", StoneSide);
        Check.That(stones.Count == 1, $"One stone was bought, and the bench shows {stones.Count}.");
        bench.Focus(stones[0]);
        bench.TurnTheWheel();
        // One listener is kept for the whole run of the grinder, because it remembers how far it
        // has searched. Each question reads the recording afresh, with whatever has been played
        // since.
        var grinder = LoopSeam.Of("Audio/SFX/Machine_Working_LP");
        bench.RunGrinder(() => grinder.IsCrossedIn(game.Sound));
        bench.GrindOpen();
        bench.CutABead();

        var save = EndDay(1);
        // The bead may be in either list at the day's end, so the two are joined and must hold one
        // piece between them.
        var pieces = save.pendingJewelry.Concat(save.collectedJewelry).ToList();
        Check.That(pieces is [{ type: JadeJewelry.JewelryType.珠子, layers.Length: > 0 }], "The save does not hold exactly one bead.");
        Check.That(save.coins < ConfigManager.Instance.InitialCoins, "The stone cost nothing.");
        Check.That(save.tutorialShown, "The save forgot that the tutorial was read.");
        Close();
        Console.WriteLine($"Day 1: declined {bench.BidsDeclined} bids, tried {bench.PlacesTried} places, kept {save.coins} coins.");
        return save;
    }

    private void SellIt(GameData evening)
    {
        game.Start();

        // The buttons are known by their English faces, so this also shows that the language was kept.
        player.Click("Continue");
        player.WaitFor("StartWork");
        // The new process can know this sum only from the save, so the purse shows that it was
        // loaded.
        WaitForPurse(evening.coins);
        Check.That(player.ThingsOn("the tray", BeadSide).Count > 0, "The bead is not on the tray.");
        player.Click("StartWork", "ToShop", "Agree");

        // A bead cut from bare rock is worth nothing, and goes for that.
        var price = (int)MathF.Round(evening.pendingJewelry.Concat(evening.collectedJewelry).Single().sellPrice);
        // The sale is expected to the coin: 240.6 counts as 241, and a half goes to the even
        // number, 120.5 to 120.
        WaitForPurse(evening.coins + price);
        Check.Until("the tray is empty", () => player.ThingsOn("the tray", BeadSide).Count == 0);
        player.Click("ToWorkshop");

        var save = EndDay(2);
        Check.That(save.coins == evening.coins + price, $"{evening.coins} coins and a sale for {price} were saved as {save.coins}.");
        Check.That(save is { pendingJewelry: [], collectedJewelry: [] }, "The bead that was sold is still in the save.");
        Close();
        Console.WriteLine($"Day 2: sold the bead for {price}.");
    }

    /// <summary>To a window and back to the full screen, in the settings.</summary>
    private void ChangeWindowSize()
    {
        var screen = player.Mouse;
        player.Click("screen, full", "1280x720");
        Check.Until("the window is 1280 by 720 and the settings say so", () =>
            game.Window is (_, _, 1280, 720) && game.Settings is { isFullscreen: false, windowWidth: 1280, windowHeight: 720 });
        // The next landmark was pictured in a window of this size, so the screen is given the
        // window's new place before it is sought.
        screen.Window = game.Window;
        player.Click("screen, windowed", "full screen, windowed");
        // The settings must still say 1280 by 720, the size of the window that was left, although
        // the game fills the screen.
        Check.Until("the window fills the screen again and the settings say so", () =>
            game.Window == (0, 0, VirtualScreen.Width, VirtualScreen.Height)
            && game.Settings is { isFullscreen: true, windowWidth: 1280, windowHeight: 720 });
        screen.Window = game.Window;
        Console.WriteLine("The window became 1280 by 720 and filled the screen again.");
    }

    /// <summary>Asks for one after another, until one is not too dear.</summary>
    private void BuyAStone()
    {
        var stones = player.ThingsOn("the market", StoneSide);
        foreach (var stone in stones)
        {
            player.Mouse.Click(stone);
            player.Click("Buy");
            // Without this the old purse could still be on view after a purchase, and a stone that
            // was bought would pass for one refused.
            player.LetGameCatchUp();
            // A purse that still shows the initial coins means that the stone was too dear, and
            // the notice has to be dismissed before the next is tried.
            if (!Shows(rehearsal.Purse(ConfigManager.Instance!.InitialCoins))) return;
            player.Click("Understood");
        }
        throw new InvalidOperationException($"None of the market's {stones.Count} stones could be bought.");
    }

    /// <summary>
    /// The save counts finished days, so the first evening is known by a currentDay of 1. Waiting
    /// for that number keeps an older save from being taken for this one, and the purse on the next
    /// morning must agree with it.
    /// </summary>
    private GameData EndDay(int day)
    {
        player.Click("EndDay");
        Check.Until($"the end of day {day} is saved", () => game.Save?.currentDay == day);
        player.WaitFor("StartWork");
        var save = game.Save!;
        WaitForPurse(save.coins);
        return save;
    }

    private void Close()
    {
        game.Close();
        game.Sound.CheckClean();
    }

    private void WaitForPurse(int coins)
    {
        // Pictured once, outside the wait, since asking for a purse sets the rehearsal's own coins
        // and lets its stage run on.
        var purse = rehearsal.Purse(coins);
        Check.Until($"the purse shows {coins} coins", () => Shows(purse));
    }

    private bool Shows(Landmark landmark) => landmark.FindIn(player.Look()) != null;
}
