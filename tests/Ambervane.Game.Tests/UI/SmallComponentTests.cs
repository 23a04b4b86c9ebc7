/*
 * Covers four small interface components: the drag handle, the one-panel-at-a-time manager, the
 * link button and the sprite fitted to the screen. Each test builds what it needs on the fixture's
 * canvas or in the scene, acts through the stage's pointer or screen, and reads the result from
 * events, object state or the host.
 */
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.UI;

public sealed class SmallComponentTests : CanvasFixture
{
    /// <summary>
    /// Moving 9 pixels still counts as a click, while 12 is a drag that moves the handle the full
    /// 12 and silences the events, even when held for a second. A long press replaces the handle's
    /// own click but not the button's.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "click button", 0)]
    [InlineData(12, 0, "", 12)]
    [InlineData(12, 1, "", 12)]
    [InlineData(0, 1, "long button", 0)]
    public void A_drag_handle_tells_clicks_drags_and_long_presses_apart(float pixels, float heldSeconds, string expected, float moved)
    {
        List<string> events = [];
        var button = Clickable(Canvas, new Button());
        var handle = button.SceneObject.Add<UIDragHandle>();
        button.Clicked += () => events.Add("button");
        handle.Clicked += () => events.Add("click");
        handle.LongPressed += () => events.Add("long");
        var grip = Screen.Size / 2 + new Vector2(20);

        Stage.Press(grip);
        Stage.MoveTo(grip + new Vector2(pixels, 0));
        Stage.Wait(heldSeconds);
        Stage.Release();
        Stage.Step();

        Assert.Equal((expected, new Vector2(moved, 0)), (string.Join(' ', events), handle.RectTransform.AnchoredPosition));
        Assert.True(button.Interactable);
    }

    [Fact]
    public void One_panel_is_open_at_a_time_until_a_press_off_the_interface()
    {
        var (first, second, other) = (new SceneObject("First"), new SceneObject("Second"), Clickable(Canvas, new Button()));
        UIManager.Instance.OpenUI(first);
        UIManager.Instance.OpenUI(second);

        Stage.Click(other);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));

        // The button covers only 100 units in the middle of the canvas, so this corner press meets
        // no interface.
        Stage.Click(Vector2.One);
        Assert.False(second.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org", 1)]
    [InlineData("", 0)]
    public void A_link_opens_its_address_if_it_has_one(string url, int opened)
    {
        Stage.AllowErrors("URL is empty");
        var button = Clickable(Canvas, new Button());
        button.SceneObject.Add(new OpenURL { url = url });

        Stage.Click(button);

        Assert.Equal(Enumerable.Repeat(url, opened), Stage.Host.OpenedUrls);
        Assert.Equal(opened == 0, Stage.Logged("URL is empty"));
    }

    [Fact]
    public void A_fitted_sprite_follows_the_window_and_the_zoom()
    {
        var picture = new SceneObject("Picture");
        picture.Add(new SpriteRenderer { Sprite = new(new Texture2D(4, 2), 1) });
        picture.Add<FitToScreen>();

        // The sprite is 4 by 2 units and the smaller ratio wins. A view 10 high and 17.78 wide
        // gives 17.78 / 4 = 4.444 against 10 / 2 = 5; at 3000x1000 the height limits it to 5, and
        // with size 2 the view is 4 high, giving 4 / 2 = 2.
        AssertScale(4.444f);
        Screen.SetResolution(3000, 1000, fullScreen: false);
        AssertScale(5);
        Camera.Main!.OrthographicSize = 2;
        AssertScale(2);

        void AssertScale(float scale)
        {
            Stage.Step();
            Assert.Equal(scale, picture.Transform.LocalScale.Y, 0.001f);
        }
    }
}
