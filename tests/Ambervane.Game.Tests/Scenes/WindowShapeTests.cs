using Ambervane.Game.Scratching;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>Windows of every shape a player may give the game, from the smallest it allows.</summary>
public sealed class WindowShapeTests : PlayFixture
{
    public static TheoryData<int, int> Shapes => new()
    {
        { 640, 360 }, { 960, 1040 }, { 800, 800 }, { 1080, 1920 }, { 2560, 720 }, { 3440, 1440 },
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
