/*
 * Feeds raw pointer and finger events to the host between frames and reads back what the game
 * sees, one line per step. Events wait in order: a press or release takes a frame of its own, and
 * moves in a row merge into the last of them. Watch advances the stage, so a second call carries
 * on where the first one stopped.
 */
namespace Ambervane.Engine.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public void Two_taps_between_frames_come_out_one_edge_a_frame_each_at_its_own_place()
    {
        using var stage = new Stage();
        foreach (var x in new[] { 10, 20 })
        {
            stage.Host.Pointer.Move(new(x, 0));
            stage.Host.Pointer.Press(new(x, 0));
            stage.Host.Pointer.Release(new(x, 0));
        }
        // Nothing reports "free 20", because a move made while the pointer is up joins the press
        // that follows it.
        stage.Host.Pointer.Move(new(30, 0));

        Assert.Equal(["down 10", "up 10", "down 20", "up 20", "free 30"], Watch(stage, 5));
    }

    [Fact]
    public void A_flick_between_frames_is_seen_moving_before_it_ends()
    {
        using var stage = new Stage();
        stage.Host.Pointer.Press(new(10, 0));
        stage.Host.Pointer.Move(new(50, 0));
        stage.Host.Pointer.Move(new(90, 0));
        stage.Host.Pointer.Release(new(90, 0));

        Assert.Equal(["down 10", "held 90", "up 90"], Watch(stage, 3));
    }

    [Fact]
    public void Losing_the_focus_releases_the_pointer_once()
    {
        using var stage = new Stage();
        stage.Press(new(10, 0));
        stage.Host.Pointer.WindowFocus(false);
        // The lost focus has already let go, so this late release must not give a second "up".
        stage.Host.Pointer.Release(new(10, 0));

        Assert.Equal(["up 10", "free 10"], Watch(stage, 2));
    }

    [Fact]
    public void Fingers_take_the_lowest_free_number_and_the_first_is_the_pointer()
    {
        using var stage = new Stage();
        var screen = stage.Host.Pointer;
        screen.FingerDown(900, new(10, 0));
        screen.FingerDown(17, new(50, 0));
        screen.FingerMove(900, new(14, 0));
        // The second finger's press takes up the middle frame, which is why the first finger's
        // move to 14 shows one frame later.
        Assert.Equal(["down 10", "held 10", "held 14"], Watch(stage, 3));
        Assert.Equal([new(0, TouchPhase.Moved, new(14, 0), new(4, 0)), new(1, TouchPhase.Stationary, new(50, 0), default)],
            Pointer.Touches);

        // Finger 900 gives back number 0 and finger 3 takes it, becoming the pointer, although
        // finger 17 has been down longer.
        screen.FingerUp(900, new(14, 0));
        screen.FingerDown(3, new(70, 0));
        Assert.Equal(["up 14", "down 70"], Watch(stage, 2));
        Assert.Equal([0, 1], Pointer.Touches.Select(touch => touch.FingerId).Order());
    }

    private static List<string> Watch(Stage stage, int frames)
    {
        List<string> seen = [];
        while (seen.Count < frames)
        {
            stage.Step();
            seen.Add($"{(Pointer.Pressed ? "down" : Pointer.Released ? "up" : Pointer.Held ? "held" : "free")} {(int)Pointer.Position.X}");
        }
        return seen;
    }
}
