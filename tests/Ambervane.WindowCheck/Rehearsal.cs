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

    public Rehearsal(Stage stage)
    {
        _stage = stage;
        stage.Host.CurrentMode = stage.Host.CurrentMode with { Width = VirtualScreen.Width, Height = VirtualScreen.Height };
        stage.Host.SetResolution(VirtualScreen.Width, VirtualScreen.Height, fullScreen: true);
        _driver = GameDriver.Boot(stage);
        Menu();
        Market();
        Workshop();
        Customer();
    }

    /// <summary>Pixels in a world unit, in the rooms.</summary>
    public float Unit { get; private set; }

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
        Click("Settings", "the gear");
        Click("language");
        var name = SettingsPanel.GetLanguageDisplayText(Language.English);
        var english = Scene.FindAll<Button>().First(row => row.SceneObject.GetInChildren<Label>()?.Text == name);
        _landmarks["English"] = new(Look(), Inside(english));
        _stage.Click(english);
        Click("CloseSettings");
        Click("NewGame");
        Click("CloseTutorial");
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
