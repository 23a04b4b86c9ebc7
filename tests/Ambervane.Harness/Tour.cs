/*
 * Walks one whole game from the start menu through the market, the workbench, the shop and two
 * endings, and hands a name to the visit callback at each screen or dialog. The stages share one
 * driver and one running game, and each picks up on the screen where the one before left off, so
 * their order matters. Nearly everything is done by pointer; the purse is set directly so that the
 * chosen dialogs and endings come up.
 */
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.UI;

namespace Ambervane.Harness;

/// <summary>Plays through every screen and dialog of the game, stopping at each.</summary>
public sealed class Tour(Stage stage, Language language, Action<string> visit)
{
    /// <summary>
    /// Booting in the initializer means that the start menu is already showing when Run begins.
    /// </summary>
    private readonly GameDriver _player = GameDriver.Boot(stage);

    public void Run()
    {
        StartMenu();
        Market();
        Workshop();
        Customers();
        Endings();
    }

    /// <summary>Waits for fades to finish first.</summary>
    private void Stop(string name, float seconds = 0.7f)
    {
        stage.Wait(seconds);
        visit(name);
    }

    private void StartMenu()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        _player.Click("Settings");
        stage.Host.SetResolution(width, height, fullScreen: false);
        stage.Step();
        _player.Choose("language", SettingsPanel.GetLanguageDisplayText(language));
        Stop("settings");
        _player.Click("screen");
        Stop("settings-list");
        // A click in the corner, away from the open list: CloseSettings can be clicked only when
        // nothing covers it.
        stage.Click(Vector2.One);
        stage.Step();
        _player.Click("CloseSettings");

        var crust = _player.Find<RawImage>("Crust")!.RectTransform.WorldRect;
        stage.MoveTo(Vector2.One);
        for (var i = 0; i < 70; i++)
        {
            stage.MoveTo(crust.Center + crust.Size * new Vector2(i / 160f - 0.2f, MathF.Sin(i / 4f) / 7 + i / 500f - 0.05f));
        }
        Stop("start");
        _player.Click("NewGame");
        Stop("tutorial");
        _player.Click("CloseTutorial");
    }

    private void Market()
    {
        Stop("market");
        var coins = _player.Coins;
        // The refusal needs a purse smaller than the price of the cheapest stone, which is
        // Market[0].
        DataManager.Instance!.SetCoins(800);
        stage.Click(_player.Market[0].Transform.Position.OnScreen());
        Stop("purchase");
        _player.Click("Agree");
        Stop("too-dear");
        _player.Click("Understood");
        // Enough for every stone, with about the earlier purse left over. Market builds a new list
        // at each call, so buying does not disturb the loop below.
        DataManager.Instance.SetCoins(coins + (int)_player.Market.Sum(stone => stone.PurchasePrice));
        _player.Market.ForEach(_player.Buy);
        _player.Click("StartWork");
        Stop("workshop");
    }

    private void Workshop()
    {
        _player.Focus(_player.Bench.MaxBy(JadePriceCalculator.GetQualityBonus)!);
        Stop("focus");
        var seenBid = false;
        // The pointer stays down so that the next stop shows a stroke under way, with no frame
        // stepped before it. After a bid the scribble starts again from the middle.
        foreach (var _ in _player.BidsWhileGrinding(0.45f, keepPressed: true, Scribble(_player.Focused!.Transform.Position))) Decline();
        Stop("grinding", seconds: 0);
        stage.Release();
        foreach (var _ in _player.BidsWhileGrinding()) Decline();
        Stop("opened", seconds: 0.35f);

        foreach (var kind in new[] { "bangle", "drop" }) _player.FitOutline(kind);
        // Placed without a test of fit, only to be seen, and deleted before producing.
        _player.PlaceOutline("plaque", new(1.2f, -0.7f));
        Stop("outlines");
        _player.Click("handle_delete");
        _player.Click("Produce");
        foreach (var stone in _player.Bench.Where(stone => !stone.IsProcessed))
        {
            _player.Focus(stone);
            foreach (var _ in _player.BidsWhileGrinding()) Decline();
            foreach (var kind in new[] { "plaque", "buckle", "hairpin", "bead" }) _player.FitOutline(kind);
            _player.Click("Produce");
        }
        Stop("workshop-done");

        void Decline()
        {
            // A bid can arrive with the pointer still held, and it must be up before anything is
            // clicked.
            stage.Release();
            if (!seenBid) Stop("bid");
            seenBid = true;
            _player.Click("Decline");
        }
    }

    /// <summary>Loops outward from the middle, as a hand does, where rows would look like a machine's work.</summary>
    private static IEnumerable<Vector2> Scribble(Vector2 middle) => Enumerable.Range(0, 260).Select(step =>
    {
        // Angle and radius both grow with the root of the step, which keeps the points about
        // evenly spaced, some 0.05 units apart before the widening. The last step, 259, gives an
        // angle of 27.4, over four turns, and a radius near 1.
        var angle = MathF.Sqrt(step) * 1.7f;
        return middle + new Vector2(1.35f * MathF.Cos(angle), MathF.Sin(angle + 0.3f)) * angle * (0.036f + 0.003f * MathF.Sin(step * 0.7f));
    });

    private void Customers()
    {
        _player.EndDay();
        Stop("morning");
        _player.Click("StartWork");
        stage.WaitUntil(() => _player.Find<Image>("badge") != null);
        Stop("customer-waiting");
        _player.Click("ToShop");
        foreach (var name in new[] { "customer-1", "customer-2" })
        {
            stage.WaitUntil(() => _player.Popup != null);
            Stop(name);
            _player.Click("Agree");
        }
        _player.Click("ToWorkshop");
        _player.EndDay();
        Stop("rent-due");
    }

    private void Endings()
    {
        DataManager.Instance!.SetCoins(288_888);
        _player.IdleToAnEnding();
        Stop("ending-good");
        // The ending has to be gone before the next idling, which would otherwise stop at once
        // without playing a day.
        _player.Click("Primary");
        _player.WaitForMarket();
        Stop("endless");
        DataManager.Instance!.SetCoins(1234);
        _player.IdleToAnEnding();
        Stop("ending-bad");
        _player.Click("ToMenu");
        Stop("start-again");
    }
}
