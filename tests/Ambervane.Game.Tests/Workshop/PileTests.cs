using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

/// <summary>
/// Where goods lie on one another, a press and a double click take the one that shows at that spot, as the picture on the
/// screen tells. Each way a stone or a piece comes to lie where it lies is tried.
/// </summary>
public sealed class PileTests : PlayFixture
{
    /// <summary>Enough to overlap any two stones, and their middle lies well within both.</summary>
    private static readonly Vector2 Overlap = new(0.8f, 0.3f);

    [Theory]
    [InlineData("a later stone dropped onto an earlier one")]
    [InlineData("an earlier stone dropped onto a later one")]
    [InlineData("a stone dropped onto one that was dropped before")]
    [InlineData("a pile saved at the day's end and continued")]
    [InlineData("a pile of stones that were focused and put down")]
    [InlineData("a pile left after a stone was made into jewelry")]
    [InlineData("a stone bought onto a pile that was continued")]
    public void On_the_bench_a_press_and_a_double_click_take_the_stone_that_shows(string way)
    {
        for (var i = 0; i < 3; i++) Player.Buy(Player.Market[0]);
        Player.Click("StartWork");
        var (first, second, third) = Spread([.. Player.Bench]) is [JadeiteRough a, JadeiteRough b, JadeiteRough c] ? (a, b, c) : default!;

        switch (way)
        {
            case "a later stone dropped onto an earlier one":
                Pile(third, onto: first);
                break;
            case "an earlier stone dropped onto a later one":
                Pile(first, onto: third);
                break;
            case "a stone dropped onto one that was dropped before":
                Pile(first, onto: second);
                Pile(third, onto: first);
                break;
            case "a pile saved at the day's end and continued":
                Pile(first, onto: third);
                Pile(second, onto: first);
                Continue();
                break;
            case "a pile of stones that were focused and put down":
                foreach (var stone in new[] { third, first }) FocusAndPutDown(stone);
                Pile(first, onto: third);
                FocusAndPutDown(first);
                break;
            case "a pile left after a stone was made into jewelry":
                Player.Cut(second, "bead");
                Pile(first, onto: third);
                Player.EndDay();
                Player.Click("StartWork");
                break;
            case "a stone bought onto a pile that was continued":
                Pile(first, onto: third);
                Continue(buy: true);
                var bought = Player.Bench[^1].Transform;
                Stage.Drag(bought.Position.OnScreen(), (Player.Bench[0].Transform.Position + Overlap).OnScreen());
                break;
        }

        List<string> wrong = [];
        foreach (var stone in Player.Bench)
        {
            foreach (var other in Player.Bench.SkipWhile(one => one != stone).Skip(1))
            {
                var spot = (stone.Transform.Position + other.Transform.Position) / 2;
                if (!Within(stone.ShellCollider!, spot) || !Within(other.ShellCollider!, spot)) continue;
                var (shown, pressed, focused) = (ShownAt(spot, [.. Player.Bench]), Pressed(spot, [.. Player.Bench]), DoubleClicked(spot));
                if (pressed != shown || focused != shown) wrong.Add($"at {spot} {shown} shows, a press takes {pressed}, a double click {focused}");
            }
        }
        Assert.NotEqual(0, Piles);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("an earlier piece dropped onto a later one", false)]
    [InlineData("a later piece dropped onto an earlier one", false)]
    [InlineData("a pile on the tray saved and continued", true)]
    public void On_the_tray_a_press_takes_the_piece_that_shows(string way, bool continued)
    {
        PutOnDisplay(100, 200, 300);

        // A piece goes back to the spot it was laid out at, so the pile is made after the pieces were brought back.
        if (continued)
        {
            Player.Click("StartWork");
            Player.EndDay();
            Player.RestartAndContinue();
        }
        var pieces = Spread([.. Scene.FindAll<JadeJewelry>()]);
        if (way.StartsWith("an earlier", StringComparison.Ordinal)) Pile(pieces[0], onto: pieces[2], Overlap / 4);
        else Pile(pieces[2], onto: pieces[0], Overlap / 4);
        Pile(pieces[1], onto: pieces[0], new(0, -0.2f));

        List<string> wrong = [];
        List<Component> tray = [.. Scene.FindAll<JadeJewelry>()];
        foreach (var piece in tray)
        {
            foreach (var other in tray.SkipWhile(one => one != piece).Skip(1))
            {
                var spot = (piece.Transform.Position + other.Transform.Position) / 2;
                var colliders = new[] { piece, other }.Select(one => one.SceneObject.Get<Collider2D>()!);
                if (!colliders.All(collider => Within(collider, spot))) continue;
                var (shown, pressed) = (ShownAt(spot, tray), Pressed(spot, tray));
                if (pressed != shown) wrong.Add($"at {spot} the piece from {shown.Transform.Position} shows, a press takes {pressed?.Transform.Position}");
            }
        }
        Assert.NotEqual(0, Piles);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>How many spots were tried.</summary>
    private int Piles { get; set; }

    /// <summary>Lays them out apart along the middle of the area, whichever a press at each happens to take.</summary>
    private List<Component> Spread(List<Component> goods)
    {
        var area = goods[0].SceneObject.Get<Draggable>()!.DragArea!.GetWorldRect();
        var spots = Enumerable.Range(0, goods.Count)
            .Select(i => new Vector2(area.XMin + area.Width * (i + 0.5f) / goods.Count, area.Center.Y)).ToList();
        for (var tries = 0; goods.Any(one => !spots.Any(spot => Near(one, spot))) && tries < 20; tries++)
        {
            var loose = goods.First(one => !spots.Any(spot => Near(one, spot)));
            Stage.Drag(loose.Transform.Position.OnScreen(), spots.First(spot => !goods.Any(one => Near(one, spot))).OnScreen());
        }
        return [.. spots.Select(spot => goods.Single(one => Near(one, spot)))];

        static bool Near(Component one, Vector2 spot) => Vector2.Distance(one.Transform.Position, spot) < 0.01f;
    }

    /// <summary>Carries it by its middle, from a spot where it lies alone, to lie partly over the other.</summary>
    private void Pile(Component carried, Component onto, Vector2? overlap = null)
    {
        Stage.Drag(carried.Transform.Position.OnScreen(), (onto.Transform.Position + (overlap ?? Overlap)).OnScreen());
        AssertNear(onto.Transform.Position + (overlap ?? Overlap), carried.Transform.Position);
    }

    private void FocusAndPutDown(JadeiteRough stone)
    {
        Player.Focus(stone);
        Assert.Equal(stone, Player.Focused);
        Player.Click("PutDown");
    }

    private void Continue(bool buy = false)
    {
        Player.Click("EndDay");
        Player.WaitForMarket();
        Player.RestartAndContinue();
        if (buy) Player.Buy(Player.Market[0]);
        Player.Click("StartWork");
    }

    /// <summary>Not at the very edge, where the outline traced round a picture and the picture part by a pixel.</summary>
    private static bool Within(Collider2D collider, Vector2 spot) =>
        new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.All(step => collider.Contains(spot + 0.1f * step));

    /// <summary>
    /// The one that, darkened, darkens the spot most. Jade lets a little of what lies under it through, so the one below may
    /// darken it too, but less.
    /// </summary>
    private Component ShownAt(Vector2 spot, List<Component> goods)
    {
        Piles++;
        var point = spot.OnScreen();
        // The first time after the goods were laid out, everything that came into the picture since is drawn first.
        var seen = Snapshot.Settled(Stage, Piles == 1 ? 60 : 1)[point];
        List<(Component One, int Change)> changes = [];
        foreach (var one in goods)
        {
            var pictures = Pictures(one.Transform).ToList();
            var colors = pictures.ConvertAll(picture => picture.Color);
            pictures.ForEach(picture => picture.Color = new(0, 0, 0, picture.Color.A));
            var dark = new Snapshot()[point];
            changes.Add((one, seen.R - dark.R + seen.G - dark.G + seen.B - dark.B));
            for (var i = 0; i < pictures.Count; i++) pictures[i].Color = colors[i];
        }
        var ranked = changes.OrderByDescending(change => change.Change).ToList();
        Assert.True(ranked[0].Change > 2 * ranked[1].Change, $"Nothing shows plainly on top at {spot}: {string.Join(", ", changes)}");
        return ranked[0].One;

        static IEnumerable<SpriteRenderer> Pictures(Transform node) =>
            node.Children.SelectMany(Pictures).Prepend(node.SceneObject.Get<SpriteRenderer>()).OfType<SpriteRenderer>();
    }

    /// <summary>Drags from the spot and back, and says what moved.</summary>
    private Component? Pressed(Vector2 spot, List<Component> goods)
    {
        var before = goods.Select(one => one.Transform.Position).ToList();
        var aside = spot + new Vector2(0, -0.5f);
        Stage.Drag(spot.OnScreen(), aside.OnScreen());
        var moved = goods.Where((one, i) => one.Transform.Position != before[i]).ToList();
        foreach (var one in moved) one.Transform.Position += spot - aside;
        Stage.Step();
        return moved.SingleOrDefault();
    }

    private JadeiteRough? DoubleClicked(Vector2 spot)
    {
        Stage.Wait(0.4f);
        Stage.DoubleClick(spot.OnScreen());
        Stage.Step();
        var focused = Player.Focused;
        if (focused != null) Player.Click("PutDown");
        return focused;
    }
}
