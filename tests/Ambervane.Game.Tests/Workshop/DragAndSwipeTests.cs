using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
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
        var (grip, area) = (new Vector2(0.5f, 0.2f), Config.WorkDragArea!.GetWorldRect());
        Sounds.Clear();
        Stage.Drag((stone.Position + grip).OnScreen(), (area.Center + grip).OnScreen());
        AssertNear(area.Center, stone.Position);
        Assert.Equal([SfxType.ClickStone, SfxType.SetStone], Sounds);

        Stage.Drag(stone.Position.OnScreen(), new(Screen.Width, Screen.Height / 2f));
        AssertNear(new(area.XMax, area.Center.Y), stone.Position);
        Assert.False(InShop);
    }

    [Fact]
    public void Of_two_stones_in_a_pile_the_later_one_is_taken()
    {
        Player.Buy(Player.Market[0]);
        var top = StoneOnBench().Transform;
        var bottom = Player.Bench[0].Transform;
        top.LocalPosition = bottom.LocalPosition = Vector2.Zero;
        Stage.Drag(top.Position.OnScreen(), (top.Position + Vector2.One).OnScreen());
        AssertNear(Vector2.One, top.LocalPosition);
        Assert.Equal(Vector2.Zero, bottom.LocalPosition);
    }

    [Fact]
    public void Losing_the_window_drops_the_stone()
    {
        var stone = StoneOnBench().Transform;
        var place = stone.Position;
        Stage.Press(place.OnScreen());
        Sounds.Clear();
        Stage.Host.Pointer.WindowFocus(false);
        Stage.Step();
        Stage.Host.Pointer.WindowFocus(true);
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

    [Fact]
    public void The_workshop_opens_to_a_swipe_only_in_its_round_and_only_a_real_switch_closes_dialogs()
    {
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

        if (panel == "settings") Flick(Player.Find<Slider>("music")!.RectTransform.WorldRect.Center);
        Flick(place.OnScreen());
        Player.Swipe(left: false);
        Assert.False(InShop);
        Assert.Equal(place, stone.Position);

        void Flick(Vector2 from) => Stage.Drag(from, from + new Vector2(300, 0));
    }
}
