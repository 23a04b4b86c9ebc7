/*
 * Tries the wiring between buttons, scenes, managers and sounds on the tuned game of PlayFixture.
 * Double clicks must act once, buttons must keep clear of a focused stone, and leaving for the
 * menu must destroy all but five root objects. The last test walks through enough of the game to
 * hear each sound effect. The steps depend on one another, since the day, the coins and the round
 * carry over from click to click.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Scenes;

public sealed class WiringTests : PlayFixture
{
    public static TheoryData<int, int> Screens => new() { { 1920, 1080 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_double_click_on_a_button_does_no_more_than_a_click(int width, int height)
    {
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        var stone = Player.Market[0];
        Stage.Click(stone.Transform.Position.OnScreen());
        // A second press that counted would show up here as another day, round or view.
        Assert.Equal("day 0 BuyStones shop", Twice("Agree"));
        Assert.Equal("day 0 ProcessStones workshop", Twice("StartWork"));
        Assert.Equal("day 0 ProcessStones shop", Twice("ToShop"));
        Assert.Equal("day 0 ProcessStones workshop", Twice("ToWorkshop"));
        Player.Focus(stone);
        Assert.Equal("day 0 ProcessStones workshop", Twice("PutDown"));
        Assert.Equal("day 1 BuyStones shop", Twice("EndDay"));

        Player.Click("StartWork");
        Player.Focus(stone);
        Player.GrindOpen();
        Player.FitOutline("bead");
        Assert.Equal("day 1 ProcessStones workshop", Twice("Produce"));
        Player.EndDay();
        Player.Click("StartWork");
        // The fixture sets a rent of 100 for day 3, so this third end of a day brings the ending.
        // The purse covers it, and Primary then plays on from day 3.
        Assert.Equal("day 3 BuyStones shop ending", Twice("EndDay"));
        Assert.Equal("day 3 BuyStones shop", Twice("Primary"));
    }

    [Fact]
    public void A_double_click_that_leaves_the_workshop_does_not_pick_up_a_stone_on_the_way()
    {
        var stone = StoneOnBench();
        var button = Player.Find<Button>("EndDay")!.RectTransform.WorldRect;
        // Five pixels in from the button's top left corner.
        var (spot, bench) = (button.Max - new Vector2(button.Width - 5, 5), Config.WorkDragArea!.GetWorldRect());
        Stage.Wait(0.5f);

        // The view glides to the shop, which sweeps the pointer over the bench.
        Stage.Click(spot);
        Stage.Step(5);
        // Puts the stone one unit to the left of the pointer, the way the view is gliding, but
        // within the bench. The second click thus falls near a stone while the view still moves.
        stone.Transform.Position = bench.Clamp(Camera.Main!.ScreenToWorld(spot) - new Vector2(1, 0));
        Stage.Click(spot);
        Stage.Wait(1);
        Assert.Null(Player.Focused);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_button_lies_on_a_focused_stone(int width, int height)
    {
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        StoneInFocus();
        // Takes the largest |x| and |y| over the outlines of all prefabs: (-1.3, 0.4) and (0.8,
        // -0.9) give (1.3, 0.9). The box around the focused stone then has room for any of them,
        // whichever stone the market offered.
        var reach = Config.JadePrefabs.SelectMany(stone => ((PolygonCollider2D)stone.Prototype.ShellCollider!).Points)
            .Select(Vector2.Abs).Aggregate(Vector2.Max);
        var middle = Player.Focused!.Transform.Position;
        var stone = Rect.Between((middle - reach).OnScreen(), (middle + reach).OnScreen());
        Assert.Empty(Covering());
        Player.GrindOpen();
        Player.Click("Catalogue");
        Assert.Empty(Covering());

        // Buttons whose names start with "handle" are left out.
        IEnumerable<string> Covering() => Scene.FindAll<Button>()
            .Where(button => !button.Name.StartsWith("handle", StringComparison.Ordinal) && button.RectTransform.WorldRect.Overlaps(stone))
            .Select(button => button.Name);
    }

    [Fact]
    public void No_scene_conjures_a_manager_and_only_five_outlive_one()
    {
        // The list is made before leaving, so that the objects of this scene can be asked
        // afterwards whether they were destroyed.
        var inPlay = Scene.AllObjects().ToList();
        // No coins and day 2 mean that the next end of day meets the rent of day 3 unpaid, which
        // brings up the ending and its way to the menu.
        DataManager.Instance.SetCoins(0);
        Player.Game._currentDay = 2;
        Player.Click("StartWork");
        Player.EndDay();
        Player.Click("ToMenu");

        Assert.DoesNotContain(inPlay.Concat(Scene.AllObjects()), found => found.Name.StartsWith('_'));
        // Only roots are compared; a survivor's children would otherwise be listed too.
        Assert.Equal(
            ["AudioManager", "DataManager", "GameEntry", "LocalizationManager", "SaveManager"],
            inPlay.Where(found => !found.IsDestroyed && found.Transform.Parent == null).Select(found => found.Name).Order());
    }

    [Fact]
    public void Every_sound_effect_is_asked_for_in_play()
    {
        PutOnDisplay(100);
        // Raised only now, because a bid would have interrupted the cutting in PutOnDisplay.
        Config._bidChancePerCheckpoint = 1;
        StoneInFocus();
        Player.Grind();
        Player.Click("Agree");
        DataManager.Instance.SetCoins(0);
        Player.EndDay();
        Player.Click("StartWork");
        Player.EndDay();
        Player.Click("ToMenu");
        // Loading the game scene runs the fixture's tuning again, which sets the bid chance back
        // to 0 and refills the purse, so OpenedStone can buy and grind undisturbed.
        Player.StartNewGame();
        Player.Click("CloseTutorial");
        OpenedStone();
        Player.Click("Catalogue");
        Player.Click("Catalogue");
        // Sounds has been filling since the fixture's constructor; taking it from the enum's
        // values must leave None alone.
        Assert.Equal([SfxType.None], Enum.GetValues<SfxType>().Except(Sounds));
    }

    /// <summary>Double-clicks at a human pace, and says where the game stands once all has settled.</summary>
    private string Twice(string button)
    {
        Stage.Wait(0.5f);
        // The place is fixed before the first click, so the second lands there even if the button
        // has gone or something else has taken its place.
        var spot = Player.Find<Button>(button)!.RectTransform.WorldRect.Center;
        Stage.Click(spot);
        Stage.Wait(0.1f);
        Stage.Click(spot);
        Stage.Wait(0.6f);
        Assert.Null(Player.Focused);
        var view = (InShop ? "shop" : "workshop") + (Player.Ending == null ? "" : " ending");
        return $"day {Player.Game.CurrentDay} {Player.Game.CurrentRoundType} {view}";
    }
}
