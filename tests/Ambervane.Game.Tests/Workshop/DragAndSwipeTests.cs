/*
 * Plays the pointer over the workshop and checks what drags and swipes do to stones, jewelry and
 * the switch between shop and workshop. A test brings the game to a state through Player, sends
 * presses and moves through Stage, then reads back positions, sounds, messages or panels. Places
 * are worked out in world units and turned into screen points with OnScreen. Steps build on one
 * another, so a later drag starts where an earlier one left the goods.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

public sealed class DragAndSwipeTests : PlayFixture
{
    [Fact]
    public void A_stone_is_carried_by_the_spot_it_was_taken_at_and_stops_at_the_edge_of_the_bench()
    {
        var stone = StoneOnBench().Transform;
        // The grip is added at both ends of the drag, so the stone's own position must land on the
        // area's centre. A stone that jumped to the pointer would end up 0.5 right and 0.2 above
        // it.
        var (grip, area) = (new Vector2(0.5f, 0.2f), Config.WorkDragArea!.GetWorldRect());
        Sounds.Clear();
        Stage.Drag((stone.Position + grip).OnScreen(), (area.Center + grip).OnScreen());
        AssertNear(area.Center, stone.Position);
        Assert.Equal([SfxType.ClickStone, SfxType.SetStone], Sounds);

        // Pulls far past the area to the right, the way that leads to the shop when no stone is
        // held. The stone must stop at XMax, and the room must not switch.
        Stage.Drag(stone.Position.OnScreen(), new(Screen.Width, Screen.Height / 2f));
        AssertNear(new(area.XMax, area.Center.Y), stone.Position);
        Assert.False(InShop);
    }

    /// <summary>The earlier stone, dropped onto the later, lies under it: a press and a double click take the one on top.</summary>
    [Fact]
    public void Of_two_stones_in_a_pile_the_one_drawn_on_top_is_taken()
    {
        // Bought before StoneOnBench adds its own, so this one is Bench[0], the earlier stone.
        Player.Buy(Player.Market[0]);
        var top = StoneOnBench().Transform;
        var bottom = Player.Bench[0].Transform;
        Stage.Drag(bottom.Position.OnScreen(), top.Position.OnScreen());
        AssertNear(top.Position, bottom.Position);

        var place = top.Position;
        Stage.Drag(place.OnScreen(), (place + Vector2.One).OnScreen());
        AssertNear(place + Vector2.One, top.Position);
        AssertNear(place, bottom.Position);

        Stage.Drag((place + Vector2.One).OnScreen(), place.OnScreen());
        // The pause keeps the press of the drag apart from the double click that follows.
        Stage.Wait(0.4f);
        Stage.DoubleClick(place.OnScreen());
        Assert.Equal(top.SceneObject.Get<JadeiteRough>(), Player.Focused);
    }

    [Fact]
    public void Losing_the_window_drops_the_stone()
    {
        var stone = StoneOnBench().Transform;
        var place = stone.Position;
        Stage.Press(place.OnScreen());
        // Cleared after the press, so the list below holds only what losing the window brings
        // about: the stone being set down with no release sent.
        Sounds.Clear();
        Stage.Host.Pointer.WindowFocus(false);
        Stage.Step();
        Stage.Host.Pointer.WindowFocus(true);
        // The pointer travels to the corner after the window is back. A stone still held would
        // follow it.
        Stage.GlideTo(Vector2.Zero, frames: 3);

        Assert.Equal([SfxType.SetStone], Sounds);
        AssertNear(place, stone.Position);
        Player.Swipe(left: false);
        Assert.True(InShop);
    }

    [Fact]
    public void A_piece_on_display_can_be_moved_within_the_tray()
    {
        PutOnDisplay(100);
        var piece = Scene.Find<JadeJewelry>()!;
        Stage.Drag(piece.Transform.Position.OnScreen(), Screen.Size);
        AssertNear(piece.SceneObject.Get<Draggable>()!.DragArea!.GetWorldRect().Max, piece.Transform.Position);
        Assert.Equal(0, DialogManager.Instance.ActiveCount);
    }

    /// <summary>The bead lies under the bangle in the drawing order, but shows through its hole.</summary>
    [Fact]
    public void A_bead_in_a_bangles_hole_is_taken_by_a_press_on_it_and_the_bangle_by_one_on_its_band()
    {
        Player.Cut(StoneOnBench(), "bead", "bead");
        // Both are cut as beads, and the second becomes a bangle before the day's end lays the
        // pieces out. That leaves the bead earlier in the drawing order, as asserted below.
        Player.Game.PendingJewelry[1].type = JadeJewelry.JewelryType.圆镯;
        Player.EndDay();
        var pieces = Scene.FindAll<JadeJewelry>();
        var (bead, bangle) = (pieces.Single(piece => piece.Type == JadeJewelry.JewelryType.珠子).Transform,
            pieces.Single(piece => piece.Type == JadeJewelry.JewelryType.圆镯).Transform);
        Assert.True(bead.SiblingIndex < bangle.SiblingIndex);
        // The bangle's centre is its hole, so it has to be taken 0.55 to the side, on the band.
        var (middle, grip) = (bangle.SceneObject.Get<Draggable>()!.DragArea!.GetWorldRect().Center, new Vector2(0.55f, 0));
        Stage.Drag((bangle.Position + grip).OnScreen(), (middle + grip).OnScreen());
        Stage.Drag(bead.Position.OnScreen(), middle.OnScreen());
        AssertNear(middle, bangle.Position);
        AssertNear(middle, bead.Position);

        var band = middle + grip;
        Stage.Drag(middle.OnScreen(), (middle + new Vector2(0, -0.4f)).OnScreen());
        AssertNear(middle + new Vector2(0, -0.4f), bead.Position);
        AssertNear(middle, bangle.Position);

        // The bangle has not moved since, so the band is still at the same spot. The bead, now 0.4
        // below the middle, must stay behind.
        Stage.Drag(band.OnScreen(), (band + new Vector2(0, 0.4f)).OnScreen());
        AssertNear(middle + new Vector2(0, 0.4f), bangle.Position);
        AssertNear(middle + new Vector2(0, -0.4f), bead.Position);
    }

    [Fact]
    public void The_workshop_opens_to_a_swipe_only_in_its_round_and_only_a_real_switch_closes_dialogs()
    {
        // Index 1 is the shop and 0 the workshop: StartWork gives (1, 0), and the swipes there and
        // back give (0, 1) and (1, 0).
        List<(int, int)> switches = [];
        Listen<SceneSwitchedMessage>(message => switches.Add((message.previousIndex, message.newIndex)));
        Stage.Click(Player.Market[0].Transform.Position.OnScreen());
        Player.Swipe(left: true);
        Player.Swipe(left: false);
        Assert.Empty(switches);
        Assert.Equal(1, DialogManager.Instance.ActiveCount);

        Player.Click("StartWork");
        Assert.Equal(0, DialogManager.Instance.ActiveCount);
        Player.Swipe(left: false);
        Assert.True(Showing("ShopPanel") && !Showing("WorkshopPanel"));
        Player.Swipe(left: true);
        Assert.Equal([(1, 0), (0, 1), (1, 0)], switches);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("tutorial")]
    [InlineData("ending")]
    public void A_panel_keeps_swipes_and_drags_from_the_room_behind_it(string panel)
    {
        var stone = StoneOnBench().Transform;
        var place = stone.Position;
        if (panel == "settings") Player.Click("Settings");
        else if (panel == "tutorial") DialogManager.Instance.Show<TutorialDialog>();
        else
        {
            DataManager.Instance.SetCoins(0);
            Player.Game._currentDay = 2;
            Player.EndDay();
        }
        Stage.Step();

        // Dragging across a slider in the panel must not count as a swipe either.
        if (panel == "settings") Flick(Player.Find<Slider>("music")!.RectTransform.WorldRect.Center);
        Flick(place.OnScreen());
        Player.Swipe(left: false);
        Assert.False(InShop);
        Assert.Equal(place, stone.Position);

        // Goes 300 pixels to the right, which in the open room would carry a stone along or switch
        // to the shop.
        void Flick(Vector2 from) => Stage.Drag(from, from + new Vector2(300, 0));
    }
}
