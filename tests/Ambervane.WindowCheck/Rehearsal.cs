using Ambervane.Game.Days;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.WindowCheck;

/// <summary>
/// Plays a game of its own on the headless stage, to learn where the controls are and how they and the empty rooms look.
/// Nothing here reaches the real game, whose stones and customers are others.
/// </summary>
internal sealed class Rehearsal
{
    private readonly Dictionary<string, Landmark> _landmarks = [];
    private readonly Stage _stage;
    private readonly GameDriver _driver;
    private RoughStoneData? _bought;

    public Rehearsal(Stage stage)
    {
        _stage = stage;
        stage.Host.CurrentMode = stage.Host.CurrentMode with { Width = VirtualScreen.Width, Height = VirtualScreen.Height };
        stage.Host.SetResolution(VirtualScreen.Width, VirtualScreen.Height, fullScreen: true);
        _driver = GameDriver.Boot(stage);
        Menu();
        Check.That(Differ("NewGame", "NewGame, in Chinese"), "The start menu looks the same in Chinese and in English.");
        Market();
        Workshop();
        Customer();
        LastRent();
    }

    /// <summary>Pixels in a world unit, in the rooms.</summary>
    public float Unit { get; private set; }

    /// <summary>
    /// A save made by hand: the morning of the day whose evening the last rent is due, with two fresh stones on the bench
    /// and a little more than the rent in the purse.
    /// </summary>
    public GameData LastRentDay { get; private set; } = new();

    /// <summary>The box round a stone that is in focus.</summary>
    public Rect FocusedStone { get; private set; }

    public Landmark this[string name] => _landmarks[name];

    /// <summary>How the top bar shows this many coins.</summary>
    public Landmark Purse(int coins)
    {
        DataManager.Instance!.SetCoins(coins);
        return new(Look(), Inside(_driver.Find<Image>("Coins")!));
    }

    /// <summary>Clear of the corners, where the room shows through.</summary>
    private static Rect Inside(Element element) =>
        Rect.Around(element.RectTransform.WorldRect.Center, element.RectTransform.WorldRect.Size - new Vector2(14));

    private static Rect OnScreen(Rect box, float margin = 0) =>
        Rect.Between((box.Min - new Vector2(margin)).OnScreen(), (box.Max + new Vector2(margin)).OnScreen());

    private void Menu()
    {
        // As a first start shows it, before anything is chosen.
        Note("NewGame", "NewGame, in Chinese");
        Click("Settings", "the gear");
        WindowSizes();
        Click("language");
        ClickOption(SettingsPanel.GetLanguageDisplayText(Language.English), "English");
        Click("CloseSettings");
        Click("NewGame");
        Click("CloseTutorial");
    }

    /// <summary>From the full screen to a window of 1280 by 720 and back, which lays the panel out afresh each time.</summary>
    private void WindowSizes()
    {
        Click("screen", "screen, full");
        ClickOption("1280x720", "1280x720");
        Check.That(Screen.Width == 1280, "The stage did not become a window of 1280 by 720.");
        Click("screen", "screen, windowed");
        ClickOption(_driver.Find<Dropdown>("screen")!.Options[0], "full screen, windowed");
        Check.That(Screen.Width == VirtualScreen.Width, "The stage did not fill the screen again.");
    }

    private void ClickOption(string text, string knownAs)
    {
        var row = Scene.FindAll<Button>().First(row => row.Name == "Option" && row.SceneObject.GetInChildren<Label>()?.Text == text);
        _landmarks[knownAs] = new(Look(), Inside(row));
        _stage.Click(row);
        _stage.Step();
    }

    private void Market()
    {
        Unit = (Vector2.UnitX.OnScreen() - Vector2.Zero.OnScreen()).X;
        DataManager.Instance!.SetCoins(0);
        _stage.Click(_driver.Market[0].Transform.Position.OnScreen());
        Click("Agree", "Buy");
        Click("Understood");
        DataManager.Instance.SetCoins(2 * (int)_driver.Market[0].PurchasePrice);
        _driver.Buy(_driver.Market[0]);
        _driver.Market.ForEach(stone => stone.SceneObject.Destroy());
        var cloth = ConfigManager.Instance!.ShopDragArea!;
        _landmarks["the market"] = new(Look(), OnScreen(cloth.GetWorldRect(), margin: 1));
        var tray = Scene.Find<JewelryDisplayGenerator>()!.SceneObject.Get<DragArea>()!;
        _landmarks["the tray"] = new(Look(), OnScreen(tray.GetWorldRect(), margin: 0.5f));
        Click("StartWork");
    }

    private void Workshop()
    {
        var stone = _driver.Bench[0];
        _bought = stone.CollectSaveData(StoneLocation.Workshop);
        stone.SceneObject.SetActive(false);
        _landmarks["the bench"] = new(Look(), OnScreen(ConfigManager.Instance!.WorkDragArea!.GetWorldRect(), margin: 1));
        stone.SceneObject.SetActive(true);
        Note("Settings");
        _stage.MoveTo(this["Settings"].Area.Center);
        _landmarks["Settings, lit"] = this["Settings"] with { Picture = Picture.OfStage() };

        _driver.Focus(stone);
        FocusedStone = OnScreen(stone.ShellCollider!.Bounds);
        Note("PutDown");
        Click("Large");
        NoteGrindingHeads("Large");
        _stage.Scroll(-1);
        NoteGrindingHeads("Medium");
        Check.That(Differ("the grinding heads, Large", "the grinding heads, Medium"), "The wheel did not change the head.");
        _driver.Click("Large");
        _driver.GrindOpen();
        Click("Catalogue");
        Note("bead");
        _driver.FitOutline("bead");
        Click("Produce");
        Note("EndDay");
        _driver.EndDay();
    }

    private void Customer()
    {
        _stage.Restart();
        GameDriver.Boot(_stage);
        Click("Continue");
        _stage.WaitUntil(() => _driver.Game.CurrentRoundType == RoundType.BuyStones);
        _driver.Click("StartWork");
        Note("ToShop");

        // Its right end may or may not wear the bell of a waiting customer.
        var button = this["ToShop"];
        _landmarks["ToShop"] = button with { Area = button.Area with { Width = 0.8f * button.Area.Width } };
        _driver.Click("ToShop");
        _stage.WaitUntil(() => _driver.Popup != null);
        Note("Decline", slides: true);
        Note("Agree", slides: true);
        _driver.Click("Agree");
        Note("ToWorkshop");
    }

    private bool Differ(string one, string other) => !this[one].Picture.Shows(this[other].Picture, this[one].Area);

    /// <summary>The three heads' buttons, with the one that is on marked.</summary>
    private void NoteGrindingHeads(string chosen)
    {
        var (small, large) = (Inside(_driver.Find<Control>("Small")!), Inside(_driver.Find<Control>("Large")!));
        var heads = Rect.Between(Vector2.Min(small.Min, large.Min), Vector2.Max(small.Max, large.Max));
        _landmarks[$"the grinding heads, {chosen}"] = new(Look(), heads);
    }

    /// <summary>Pays the last rent from the save made for it, and goes on playing afterwards, as the real game will not.</summary>
    private void LastRent()
    {
        var config = ConfigManager.Instance!;
        var lastDay = config.DayTargets.Max(target => target.day);
        var bench = config.WorkDragArea!.GetWorldRect();
        LastRentDay = new()
        {
            currentDay = lastDay - 1,
            currentRound = (int)RoundType.BuyStones,
            coins = config.GetDayTargetInfo(lastDay).targetAmount + 1000,
            tutorialShown = true,
            workshopStones = [Stone(-1), Stone(1)],
        };
        SaveManager.Instance!.SaveGameData(LastRentDay);
        _stage.Restart();
        GameDriver.Boot(_stage);
        _driver.Click("Continue");
        _stage.WaitUntil(() => _driver.Game.CurrentRoundType == RoundType.BuyStones);
        Check.That(_driver.Bench.Count == 2, "The save made by hand did not put two stones on the bench.");
        _driver.Click("StartWork");
        _driver.EndDay();
        var won = _driver.Ending != null && DataManager.Instance!.currentData!.isEndlessMode;
        Check.That(won, "Paying the last rent did not end the game well.");
        Note("Primary", "the good ending");

        // The top bar, which the purse is seen in, is shown behind a veil.
        _driver.Click("Primary");

        RoughStoneData Stone(int side) => new()
        {
            stoneId = IdGenerator.NewId(),
            prefabIndex = _bought!.prefabIndex,
            generationSeed = _bought.generationSeed + side,
            purchasePrice = _bought.purchasePrice,
            location = StoneLocation.Workshop,
            worldPosition = bench.Center + new Vector2(side * bench.Width / 4, 0),
        };
    }

    private void Click(string control, string? knownAs = null)
    {
        Note(control, knownAs);
        _driver.Click(control);
    }

    private void Note(string control, string? knownAs = null, bool slides = false) =>
        _landmarks[knownAs ?? control] = new(Look(), Inside(_driver.Find<Control>(control)!), slides);

    /// <summary>With the pointer out of the way and every fade over.</summary>
    private Picture Look()
    {
        _stage.MoveTo(Player.Rest);
        _stage.Wait(1);
        return Picture.OfStage();
    }
}
