using Ambervane.Game.Saves;
using Ambervane.Game.Scratching;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>Windows of every shape a player may give the game, from the smallest it allows.</summary>
public sealed class WindowShapeTests : PlayFixture
{
    /// <summary>The dark of the night behind the rooms.</summary>
    private static readonly Color32 Night = new(0x0d, 0x08, 0x06, 0xff);

    public static TheoryData<int, int> Shapes => new()
    {
        { 640, 360 }, { 960, 1040 }, { 800, 800 }, { 1080, 1920 }, { 2560, 720 }, { 3440, 1440 }, { 1900, 380 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_focus_the_backdrop_fills_the_window_and_every_tool_is_in_reach_and_works(int width, int height)
    {
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        var stone = StoneInFocus();
        Stage.Wait(0.5f);
        var backdrop = Player.Find<SpriteRenderer>("focus")!;
        var covered = backdrop.Sprite!.Bounds.Transformed(backdrop.Transform.LocalToWorld);
        // The middles of the outermost pixels.
        var (right, top) = (width - 0.5f, height - 0.5f);
        var edges = new[] { 0, 0.25f, 0.5f, 0.75f, 1 }.SelectMany(along => new Vector2[]
        {
            new(0.5f + along * (right - 0.5f), 0.5f), new(0.5f + along * (right - 0.5f), top),
            new(0.5f, 0.5f + along * (top - 0.5f)), new(right, 0.5f + along * (top - 0.5f)),
        });
        Assert.All(edges, edge => Assert.True(covered.Contains(Camera.Main!.ScreenToWorld(edge)), $"The workshop shows at {edge}."));

        var shell = stone.SceneObject.GetInChildren<ShellScratchReveal>()!;
        foreach (var size in new[] { BrushSize.Large, BrushSize.Small, BrushSize.Medium })
        {
            ClickInside(size.ToString());
            Assert.Equal(size, shell.CurrentBrushSize);
        }
        Player.GrindOpen();
        ClickInside("Catalogue");
        Assert.True(Showing("CataloguePanel"));
        ClickInside("bead");
        Assert.Single(stone.Shapes);
        Player.Move(stone.Shapes[0], Vector2.Zero);
        ClickInside("Produce");
        Assert.True(stone.IsProcessed);
        Assert.Null(Player.Focused);
    }

    [Theory]
    [InlineData(960, 1040)]
    [InlineData(800, 800)]
    [InlineData(1080, 1920)]
    public void A_bidders_sleeve_reaches_past_the_top_of_a_tall_window(int width, int height)
    {
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        Config._bidChancePerCheckpoint = 1;
        StoneInFocus();
        Assert.True(Player.Grind());
        Stage.Release();
        Stage.Wait(0.5f);

        var hand = Player.Popup!._handsImage!;
        var arm = Scene.FindAll<Image>().Where(image => image.Sprite != null && image.Transform.IsUnder(hand.Transform)).ToList();
        var middle = hand.RectTransform.WorldRect.Center.X;
        for (var y = hand.RectTransform.WorldRect.Center.Y; y < height; y += 4)
        {
            Assert.True(arm.Exists(image => image.RectTransform.WorldRect.Contains(new Vector2(middle, y))), $"The arm stops below {y}.");
        }
    }

    /// <summary>The rooms lie side by side, each 25.6 wide: beyond the edges of the one in view only the night shows.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_view_shows_its_own_room_and_nothing_of_the_other(int width, int height)
    {
        var stone = StoneOnBench();
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        CheckEdges(inShop: false);
        Player.Click("ToShop");
        CheckEdges(inShop: true);

        // Where the bench would be, were it in view, a press takes nothing.
        var place = stone.Transform.Position;
        if (new Rect(0, 0, width, height).Contains(place.OnScreen()))
        {
            Stage.Drag(place.OnScreen(), (place + new Vector2(-3, 0)).OnScreen());
            Assert.Equal(place, stone.Transform.Position);
        }

        void CheckEdges(bool inShop)
        {
            var (picture, room) = (new Snapshot(), new Rect(inShop ? -12.8f : 12.8f, -7.2f, 25.6f, 14.4f));
            for (var y = 0.5f; y < height; y += height / 8f)
            {
                foreach (var x in new[] { 0.5f, width - 0.5f })
                {
                    var (point, shown) = (new Vector2(x, y), picture[new(x, y)]);
                    if (room.Contains(Camera.Main!.ScreenToWorld(point))) continue;
                    Assert.True(IsNight(shown), $"At {point} of a {width}x{height} window the {(inShop ? "shop" : "workshop")} shows {shown}.");
                }
            }
        }
    }

    private static bool IsNight(Color32 shown) => Math.Abs(shown.R - Night.R) + Math.Abs(shown.G - Night.G) + Math.Abs(shown.B - Night.B) <= 3;

    /// <summary>The player chose a window of 1280 by 720 in an earlier game, and has dragged its edge since.</summary>
    [Theory]
    [InlineData(1900, 380)]
    [InlineData(700, 1000)]
    public void Opening_the_settings_leaves_the_window_the_shape_it_was_dragged_to(int width, int height)
    {
        var settings = DataManager.Instance.settingsData!;
        (settings.isFullscreen, settings.windowWidth, settings.windowHeight) = (false, 1280, 720);
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();

        Player.Click("Settings");
        Stage.Wait(0.5f);

        Assert.Equal((width, height, false), (Screen.Width, Screen.Height, Stage.Host.IsFullScreen));
        Assert.Equal($"{width}x{height}", Player.Find<Dropdown>("screen")!.Caption!.Text);
        Assert.Equal((false, width, height), (settings.isFullscreen, settings.windowWidth, settings.windowHeight));
    }

    /// <summary>
    /// A customer's hand stands lower than a bidder's, so its sleeve has further to go. Seen in the hand's middle column, the
    /// cloth covers every row up to the window's top; and it folds back at the picture's edge, so the rows above that edge
    /// mirror those below it.
    /// </summary>
    [Theory]
    [InlineData(960, 1040)]
    [InlineData(1080, 1920)]
    public void A_customers_sleeve_is_drawn_unbroken_to_the_top_of_a_tall_window(int width, int height)
    {
        Stage.Host.SetResolution(width, height, fullScreen: false);
        Stage.Step();
        // One customer, so that no other hand comes into the picture of the room behind.
        Config._dailyVisitCount = 1;
        PutOnDisplay(100);
        Player.Click("StartWork");
        Player.Click("ToShop");
        Stage.WaitUntil(() => Player.Popup != null);
        Stage.Wait(1);
        var hand = Player.Popup!._handsImage!.RectTransform.WorldRect;
        var seen = new Snapshot();
        Player.Click("Decline");
        Stage.Wait(1);
        var behind = new Snapshot();

        var (middle, edge) = (hand.Center.X, Scalar.RoundToInt(hand.YMax));
        for (var y = edge; y < height; y++)
        {
            var point = new Vector2(middle, y);
            Assert.True(Distance(seen[point], behind[point]) > 100, $"The room shows through the sleeve at {point}.");
        }
        var columns = Enumerable.Range((int)hand.XMin + 40, (int)hand.Width - 80).ToList();
        for (var row = 0; row < 20; row++)
        {
            var unlike = columns.Average(x => Distance(seen[new(x, edge + row)], seen[new(x, edge - 1 - row)]));
            Assert.True(unlike < 10, $"The sleeve's row {row} above the picture is {unlike:F0} unlike the row as far below its edge.");
        }

        static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
    }

    /// <summary>The click itself fails on a control that something else covers.</summary>
    private void ClickInside(string name)
    {
        var box = Player.Find<Control>(name)!.RectTransform.WorldRect;
        Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Contains(box), $"{name} reaches out of the window, to {box}.");
        Player.Click(name);
    }
}
