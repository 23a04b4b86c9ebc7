/*
 * Drives buttons and a slider with a simulated pointer and checks clicks, colours and reported
 * values. Each test case gets its own stage and canvas, made in that order, and a click counter
 * that AddButton ties to its buttons. Pointer calls on the stage are used where a test follows
 * normal input, and calls on its host where events must fall between or within frames.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private static readonly Vector2 Middle = new(960, 540), Corner = new(5, 5);

    private readonly Stage _stage = new();
    private readonly Transform _canvas = NewCanvas();
    private int _clicks;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    [InlineData(800, 1200)]
    [InlineData(2560, 1080)]
    public void Clicks_land_exactly_where_a_button_is_drawn(int width, int height)
    {
        var button = AddButton(Box(_canvas, -100, 70, 130, 50, Color.Red));
        // Anchored to the lower right corner, the button moves with the window's size; the check
        // on its box makes sure that it did.
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new(1, 0);
        Screen.SetResolution(width, height, false);
        _stage.Step();
        var picture = new Snapshot();
        var box = button.RectTransform.WorldRect;
        Assert.True(box.XMin > width / 2 && box.XMax < width && box.YMax < height / 2);

        foreach (var direction in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            foreach (var beyond in new[] { -1.5f, 1.5f })
            {
                // Goes from the centre to an edge and 1.5 pixels short of it or past it. With a
                // half width of 65 that is 63.5, where there must be red and a click, or 66.5,
                // where there must be neither.
                var point = box.Center + direction * (box.Extents + new Vector2(beyond));
                _clicks = 0;
                _stage.Click(point);
                Assert.Equal((beyond < 0, beyond < 0), (picture[point] == Color.Red.ToBytes(), _clicks == 1));
            }
        }
    }

    [Fact]
    public void A_click_needs_press_and_release_on_one_button_and_the_windows_focus()
    {
        AddButton(Box(_canvas));
        var other = AddButton(Box(_canvas, y: 200)).RectTransform.WorldRect.Center;
        _stage.Drag(Middle, other);
        // The first drag leaves the button it pressed, and this one arrives on a button it did not
        // press. In the third try the window loses its focus between press and release.
        _stage.Drag(Corner, Middle);
        _stage.Press(Middle);
        _stage.Host.Pointer.WindowFocus(false);
        _stage.Step();
        _stage.Release();
        Assert.Equal(0, _clicks);

        // Press and release both arrive before the next frame, and must still make one click.
        _stage.Host.Pointer.Press(Middle);
        _stage.Host.Pointer.Release(Middle);
        _stage.Step(2);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_for_all_of_the_frame_in_which_a_click_closes_it()
    {
        var panel = Box(_canvas);
        panel.Add<Button>().Clicked += () => panel.SetActive(false);

        _stage.Click(Middle);
        // The panel is already gone, yet its click must not pass for one on the world behind it,
        // so the answer holds until the next frame.
        Assert.True(EventSystem.IsPointerOverUI && !panel.ActiveSelf);
        _stage.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }

    [Theory]
    [InlineData("covered", true)]
    [InlineData("disabled", true)]
    [InlineData("in a disabled outer group", true)]
    [InlineData("in a group that lets the pointer through", false)]
    public void A_button_takes_no_click_when(string state, bool blocksTheWorld)
    {
        var outer = RectTransform.Create("Outer", _canvas).SceneObject.Add<CanvasGroup>();
        var button = AddButton(Box(RectTransform.Create("Inner", outer.Transform).SceneObject.Add<CanvasGroup>().Transform));
        // Added last, this box lies over the button and takes the click.
        if (state == "covered") Box(_canvas);
        button.Interactable = state != "disabled";
        outer.Interactable = !state.Contains("disabled outer");
        outer.BlocksPointer = blocksTheWorld;

        _stage.Click(Middle);

        // The button stays silent in all four states. Only the group that lets the pointer through
        // also leaves the world beneath open to it.
        Assert.Equal((0, blocksTheWorld), (_clicks, EventSystem.IsPointerOverUI));
    }

    [Fact]
    public void A_button_brightens_under_the_pointer_darkens_when_pressed_and_greys_when_disabled()
    {
        var button = AddButton(Box(_canvas, color: new(0.2f, 0.6f, 0.3f)));
        var normal = new Snapshot()[Middle];
        _stage.MoveTo(Middle);
        Assert.True(new Snapshot()[Middle].G > normal.G);
        _stage.Press(Middle);
        Assert.True(new Snapshot()[Middle].G < normal.G);
        button.Interactable = false;
        var disabled = new Snapshot()[Middle];
        // Grey means that green and red nearly agree; in the button's own colour they are about
        // 0.4 * 255 = 102 apart.
        Assert.InRange(disabled.G - disabled.R, 0, 10);
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_end_and_reports_only_what_the_player_changes()
    {
        var slider = Box(_canvas).Add(new Slider { Value = 0.9f });
        List<float> reported = [];
        slider.Changed += reported.Add;

        slider.Value = 0.1f;
        _stage.Drag(Middle - new Vector2(100, 0), Middle + new Vector2(500, 300), frames: 3);

        // The slider is 400 wide, so the press 100 left of the middle gives 0.25. The three moves
        // reach 100, 300 and 500 to the right: 0.75, then 1, then 1 again, which is no change and
        // is not reported. Neither is the 0.1 set by code.
        Assert.Equal([0.25f, 0.75f, 1], reported);
    }

    private Button AddButton(SceneObject box)
    {
        var button = box.Add<Button>();
        button.Clicked += () => _clicks++;
        return button;
    }
}
