/*
 * Checks how outlines laid on an opened stone are selected, moved, turned, scaled, deleted and
 * turned into jewelry. The constructor prepares one opened stone, and the tests place outlines in
 * that stone's local coordinates. Tap converts such a place to the screen, while Handle and Pull
 * already work in screen positions. Selection, fit and handles are read from what is drawn: the
 * edit sprite, the red colour and the alpha of the handle group.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

public sealed class AdjustTests : PlayFixture
{
    private static readonly Vector2 Left = new(-0.6f, 0), Right = new(0.6f, 0);

    private readonly JadeiteRough _stone;

    public AdjustTests() => _stone = OpenedStone();

    private static bool HandlesShow => Scene.Find<JadeShapeAdjustUI>()!.SceneObject.Get<CanvasGroup>()!.Alpha > 0;

    private static bool IsRed(JadeShape shape) => shape.SceneObject.Get<SpriteRenderer>()!.Color == Color.Red;

    private static bool IsSelected(JadeShape shape) => shape.SceneObject.Get<SpriteRenderer>()!.Sprite == shape._editSprite;

    [Fact]
    public void A_press_selects_the_topmost_outline_and_bare_stone_or_leaving_drops_it()
    {
        var lower = Player.PlaceOutline("bead", Left);
        var upper = Player.PlaceOutline("bead", Left + new Vector2(0.15f, 0));
        AssertNear(Left, lower.Transform.LocalPosition);

        // This point is 0.17 from the lower bead's middle but 0.32 from the upper one's, so only
        // the lower bead is hit. Left itself lies under both.
        Tap(Left + new Vector2(-0.17f, 0));
        Assert.Equal((true, false, true), (IsSelected(lower), IsSelected(upper), HandlesShow));
        Tap(Left);
        // A second press on the same spot must keep the upper outline and not move on to the one
        // beneath.
        Tap(Left);
        Assert.Equal((false, true, true), (IsSelected(lower), IsSelected(upper), HandlesShow));
        Tap(Right);
        Assert.False(IsSelected(upper) || HandlesShow);

        Tap(Left);
        Player.Click("PutDown");
        Assert.False(IsSelected(upper) || HandlesShow);
    }

    [Fact]
    public void An_outline_from_the_catalogue_takes_the_selection_so_a_press_on_it_cannot_delete_the_one_before()
    {
        // The first outline lies where its delete handle covers the stone's middle, where new outlines arrive.
        var first = Player.PlaceOutline("plaque", Vector2.Zero);
        var handle = Camera.Main!.ScreenToWorld(Handle("delete"));
        // The outline lies at the stone's middle, so its handle is offset by handle minus stone.
        // Placing the outline at stone minus that offset, which is 2 * stone - handle, brings the
        // handle onto the middle. The result is converted to local coordinates because Move
        // expects those.
        Player.Move(first, Vector2.Transform(2 * _stone.Transform.Position - handle, _stone.Transform.WorldToLocal));
        Assert.True(IsSelected(first));
        AssertNear(_stone.Transform.Position.OnScreen(), Handle("delete"), tolerance: 2);

        if (Player.Find<Button>("bead") == null) Player.Click("Catalogue");
        Player.Click("bead");
        var arrived = _stone.Shapes[^1];
        Assert.Equal((false, true, true), (IsSelected(first), IsSelected(arrived), HandlesShow));

        // The press lands where the first outline's delete handle was. It must reach the new
        // outline, because the handles went over to it with the selection.
        Tap(Vector2.Zero);
        Assert.True(first.Exists() && _stone.Shapes.Contains(first));
        Assert.True(IsSelected(arrived));
    }

    [Fact]
    public void Of_two_outlines_drawn_at_one_height_the_one_laid_first_is_picked()
    {
        var first = Player.PlaceOutline("bead", Left);
        var second = Player.PlaceOutline("bead", Left);
        // Forces a tie in drawing order; otherwise the outline laid later would be on top and win
        // the press.
        second.SceneObject.Get<SpriteRenderer>()!.SortingOrder = first.SceneObject.Get<SpriteRenderer>()!.SortingOrder;

        Tap(Left);
        Assert.Equal((true, false), (IsSelected(first), IsSelected(second)));
    }

    [Fact]
    public void The_handles_turn_and_scale_the_outline_and_go_with_it()
    {
        var shape = Player.PlaceOutline("plaque", Vector2.Zero);
        (shape._minScale, shape._maxScale) = (0.5f, 1.2f);
        var middle = shape.Transform.Position.OnScreen();
        var reach = Vector2.Distance(Handle("rotate"), middle);
        AssertNear(middle + new Vector2(0, reach), Handle("rotate"), tolerance: 1);

        // The handle starts straight above the middle, so pulling it to the left is a quarter
        // turn, a positive 90 degrees. It then stays at its own distance, however far the pointer
        // went.
        Pull("rotate", middle + new Vector2(-100, 0));
        Assert.Equal(90, shape.Transform.LocalRotation, tolerance: 0.5f);
        AssertNear(middle + new Vector2(-reach, 0), Handle("rotate"), tolerance: 2);

        // The pulls build on each other. From 1 the scale goes to 0.8, then 0.8 * 2 = 1.6 is held
        // at 1.2, and 1.2 * 0.1 = 0.12 is held at 0.5. The value must change each time.
        foreach (var (stretch, scale) in new[] { (0.8f, 0.8f), (2, 1.2f), (0.1f, 0.5f) })
        {
            var value = shape.GetCurrentValue();
            Pull("scale", middle + (Handle("scale") - middle) * stretch);
            AssertNear(new(scale), shape.Transform.LocalScale);
            Assert.NotEqual(value, shape.GetCurrentValue());
        }
        AssertNear(Vector2.Zero, shape.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_outline_that_is_freed_by_its_neighbour_shows_the_price_it_will_fetch(bool byDeleting)
    {
        var blocker = Player.PlaceOutline("bead", Left + new Vector2(-0.3f, 0));
        var freed = Player.PlaceOutline("bead", Left);
        Assert.True(IsRed(blocker) && IsRed(freed));

        if (byDeleting)
        {
            // The delete handle acts on the selected outline, and freed was laid last, so the
            // blocker has to be selected first.
            Tap(blocker.Transform.LocalPosition);
            Player.Click("handle_delete");
        }
        else Player.Move(blocker, Right);
        Assert.False(IsRed(freed));

        // Read before producing, because production ends the focus on the stone. The figure must
        // already count the freed outline at the price its piece will sell for.
        var shown = Player.Text("Worth");
        Player.Click("Produce");
        Assert.Equal(byDeleting ? 1 : 2, Player.Game.PendingJewelry.Count);
        Assert.Equal($"{Scalar.RoundToInt(Player.Game.PendingJewelry.Sum(piece => piece.sellPrice))}", shown);
        Assert.Null(Player.Focused);
    }

    [Fact]
    public void Production_needs_an_outline_and_refuses_misfits_which_are_all_red()
    {
        var produce = Player.Find<Button>("Produce")!;
        Assert.False(produce.Interactable);
        Player.PlaceOutline("bead", Left);
        Assert.True(produce.Interactable);
        Player.Click("handle_delete");
        Assert.False(produce.Interactable || HandlesShow);

        var shapes = Array.ConvertAll([Left, Right, new Vector2(0, 1.6f)], place => Player.PlaceOutline("bead", place));
        // Paints the outline outside the stone as if it fitted. Produce must therefore test the
        // fit again instead of relying on the colour, turn it red, and make nothing even from the
        // two that do fit.
        shapes[2].SetCanFitFeedback(true);
        Player.Click("Produce");
        Assert.Equal([false, false, true], shapes.Select(IsRed));
        Assert.Same(_stone, Player.Focused);
        Assert.Empty(Player.Game.PendingJewelry);
    }

    private void Tap(Vector2 onStone) => Stage.Click(_stone.Transform.TransformPoint(onStone).OnScreen());

    private Vector2 Handle(string name) => Player.Find<Button>($"handle_{name}")!.Transform.Position;

    private void Pull(string handle, Vector2 to) => Stage.Drag(Handle(handle), to);
}
