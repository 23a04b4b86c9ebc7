/*
 * Checks what happens while a stone is in focus: the zoom, the tools on offer, the brush and its
 * cursor, the grinder, and the return to the bench. StoneInFocus or Player.Focus enters that
 * state, and PutDown or ExitFocus leaves it. Tests act through buttons and the pointer, then
 * compare the visible controls, the camera, the opened ratio of the shell and the sound. Some
 * reach into FocusController's fields for parts that have no button.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Scratching;
using Ambervane.Game.Tests.Scenes;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Workshop;

public sealed class FocusTests : PlayFixture
{
    /// <summary>
    /// The order here is the order of names in OnScreen, so the expected strings below must list
    /// them the same way.
    /// </summary>
    private static readonly string[] Watched =
        ["EndDay", "ToShop", "ValuePanel", "PutDown", "Medium", "Catalogue", "Produce", "FocusOverlay"];

    private static FocusController Focus => Scene.Find<FocusController>()!;
    private string OnScreen => string.Join(' ', Watched.Where(Showing));

    [Fact]
    public void Focus_zooms_in_shows_the_tools_for_each_half_of_the_work_and_puts_everything_back()
    {
        var stone = StoneOnBench();
        var (camera, group) = (Camera.Main!, stone.SceneObject.Get<SortingGroup>()!);
        // Taken as one tuple so that a single comparison after PutDown shows whether camera,
        // sorting order and controls all came back.
        var before = (camera.Transform.Position, camera.OrthographicSize, group.SortingOrder, OnScreen);
        Assert.Equal("EndDay ToShop", OnScreen);

        Player.Focus(stone);
        AssertNear(stone.Transform.Position, camera.Transform.Position);
        Assert.Equal(before.OrthographicSize / Config.FocusZoomScale, camera.OrthographicSize, tolerance: 0.001f);
        Assert.Equal(Config.FocusSortOrder, group.SortingOrder);
        Assert.Equal("ValuePanel PutDown Medium FocusOverlay", OnScreen);

        Player.GrindOpen();
        Assert.Equal("ValuePanel PutDown Catalogue Produce FocusOverlay", OnScreen);
        // The catalogue is left open on purpose when the stone is put down. The next focus must
        // not bring it back.
        Player.Click("Catalogue");
        Player.Click("PutDown");
        Assert.Equal(before, (camera.Transform.Position, camera.OrthographicSize, group.SortingOrder, OnScreen));

        Player.Focus(stone);
        Assert.Equal("ValuePanel PutDown Catalogue Produce FocusOverlay", OnScreen);
        Assert.False(Showing("CataloguePanel"));
        Sounds.Clear();
        Player.Click("Catalogue");
        Player.Click("Catalogue");
        Assert.Equal([SfxType.Blueprint_Open, SfxType.Blueprint_Close], Sounds);
    }

    /// <summary>A sale ends focus from inside a dialog's answer, and nothing asked about the stone may outlive it.</summary>
    [Fact]
    public void Leaving_focus_closes_every_dialog()
    {
        StoneInFocus();
        DialogManager.Instance.Show<ConfirmationDialog>();
        DialogManager.Instance.Show<PopupDialog>();
        Assert.Equal(2, DialogManager.Instance.ActiveCount);

        // Called directly, without PutDown, because focus can also end from code while dialogs are
        // open.
        Focus.ExitFocus();

        Assert.Equal(0, DialogManager.Instance.ActiveCount);
        Assert.Null(Player.Focused);
    }

    [Fact]
    public void A_stone_that_is_put_down_stays_where_it_was_and_swipes_work_again()
    {
        var stone = StoneInFocus();
        var place = stone.Transform.Position;
        // In focus, the same rightward drag must neither switch to the shop nor carry the stone
        // off.
        Stage.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(300, 0));
        Assert.False(InShop);

        Player.Click("PutDown");
        var opened = stone.SceneObject.GetInChildren<ShellScratchReveal>()!.OpenedRatio;
        Stage.GlideTo(Screen.Size / 3, frames: 5);
        Player.Swipe(left: false);
        AssertNear(place, stone.Transform.Position);
        Assert.True(InShop);

        Player.Swipe(left: true);
        // Hits the stone to the left of its middle, away from the path of the drag above. If the
        // grinder still worked out of focus, the ratio would rise.
        Stage.Click((place + new Vector2(-0.7f, 0)).OnScreen());
        Assert.Equal(opened, stone.SceneObject.GetInChildren<ShellScratchReveal>()!.OpenedRatio);
    }

    [Fact]
    public void Neither_a_finished_stone_nor_one_behind_the_settings_can_be_focused()
    {
        var stone = StoneOnBench();
        stone.Transform.LocalPosition = Vector2.Zero;
        Player.Click("Settings");
        Stage.Wait(0.5f);
        Stage.DoubleClick((stone.Transform.Position + new Vector2(-0.9f, 0)).OnScreen());
        Assert.Null(Player.Focused);
        Player.Click("CloseSettings");

        Player.Cut(stone, "bead");
        Assert.True(stone._processingIndicator!.IsActive);
        Player.Focus(stone);
        Assert.Null(Player.Focused);
    }

    [Fact]
    public void The_settings_keep_the_grinder_off_the_stone_behind_them()
    {
        StoneInFocus();
        Player.Click("Settings");
        Player.Click("music");
        Stage.Click(Screen.Size / 2);
        Player.Click("CloseSettings");
        Assert.Equal(0, Player.Shell.OpenedRatio);

        // The same click now grinds, which proves that the zero above was not just a miss.
        Stage.Click(Screen.Size / 2);
        Assert.True(Player.Shell.OpenedRatio > 0);
    }

    [Fact]
    public void Buttons_and_the_wheel_choose_the_brush_and_the_cursor_and_marker_follow()
    {
        StoneInFocus();
        AssertBrush(BrushSize.Medium);
        foreach (var size in Enum.GetValues<BrushSize>())
        {
            Player.Click(size.ToString());
            AssertBrush(size);
        }
        // Starts from the last size clicked above. Three notches in one scroll still move one
        // size, from Small to Medium, and one notch down from Small wraps round to Large.
        foreach (var (notches, size) in new[] { (1, BrushSize.Small), (3, BrushSize.Medium), (-1, BrushSize.Small), (-1, BrushSize.Large) })
        {
            Stage.Scroll(notches);
            AssertBrush(size);
        }
        // Neither the clicks on the buttons nor the wheel may have ground the stone.
        Assert.Equal(0, Player.Shell.OpenedRatio);

        Assert.False(Focus._brushCursor!.ActiveSelf);
        Stage.Press(Screen.Size / 2);
        Stage.MoveTo(Screen.Size / 2 + new Vector2(40));
        Assert.True(Focus._brushCursor.ActiveSelf);
        AssertNear(Pointer.Position, Focus._brushCursor.Transform.Position.OnScreen(), tolerance: 1);
    }

    /// <summary>
    /// With 0 the shell does not complete at once: the grinder is still heard at a ratio of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(0)]
    public void The_last_of_the_shell_stops_the_motor_and_takes_the_cursor_and_loupe_with_it(float autoCompleteAt)
    {
        Config._autoCompleteScratchRatio = autoCompleteAt;
        var stone = StoneInFocus();

        // The shell's rim lies outside its collider, where no brush reaches, so it is laid out again without one.
        var collider = stone.ShellCollider;
        stone._placement.shellCollider = null;
        Player.Shell.ResetShell();
        // Put back straight after the reset, so that only the laying out of the shell goes without
        // it.
        stone._placement.shellCollider = collider;
        // The pointer stays down, so the single move below goes on with this stroke while the
        // motor is still running.
        Player.Grind(until: 0.5f, keepPressed: true);
        Assert.True(GrinderIsHeard);

        // Wide enough for one move to the middle to take off all that is left, rim included.
        Player.Shell.brushRadius = 4;
        Stage.MoveTo(Screen.Size / 2);
        Assert.True(Player.Shell.OpenedRatio >= 1);
        Assert.False(GrinderIsHeard || Focus._brushCursor!.ActiveSelf || Focus._magnifierController!.IsVisible);
        Assert.True(Showing("Catalogue"));
    }

    private void AssertBrush(BrushSize size)
    {
        Assert.Equal(size, Player.Shell.CurrentBrushSize);
        // The scale is the brush's diameter, hence twice the radius: a radius of 0.2 would give
        // 0.4.
        Assert.Equal(new(2 * Config.GetBrushRadius(size)), Focus._brushCursor!.Transform.LocalScale);
        AssertNear(Player.Find<Button>(size.ToString())!.Transform.Position, Focus._brushSizeIndicator!.Position);
    }
}
