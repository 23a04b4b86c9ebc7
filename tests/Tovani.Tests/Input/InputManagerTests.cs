/*
 * Plays mouse and finger input into a stage and checks what an input hub makes of it. The
 * constructor adds the hub to the scene and writes the gestures it reports into one list, so that
 * a test can compare the whole sequence at once. Gestures depend on frames and time, so the stage
 * has to be moved on before they show up.
 */
using Tovani.Input;

namespace Tovani.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    private static readonly Vector2 Here = new(400, 300), Above = new(400, 700);

    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];
    private readonly InputManager _hub = new();

    public InputManagerTests()
    {
        // Adding the hub enables it, which switches swipes on again, so the tests below hear them
        // in spite of this call.
        _hub.SetSwipeEnabled(false);
        new SceneObject("Input").Add(_hub);
        _hub.OnTap += _ => _heard.Add("tap");
        _hub.OnDoubleTap += _ => _heard.Add("double");
        _hub.OnLongPressEnded += pointer => _heard.Add($"long:{pointer.Phase}");
        _hub.OnSwipeEnded += (_, direction, _, _) => _heard.Add($"{direction}");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_mouse_goes_through_its_phases()
    {
        _stage.Press(Here);
        AssertSample(PointerPhase.Began, 0);
        // A sixteenth of a pixel is too little to count as movement, though the delta still
        // reports it. These fractions are exact in a float, so the deltas need no tolerance.
        _stage.MoveTo(Here + new Vector2(0.0625f, 0));
        AssertSample(PointerPhase.Stationary, 0.0625f);
        _stage.MoveTo(Here + new Vector2(2.0625f, 0));
        AssertSample(PointerPhase.Moved, 2);
        _stage.Release();
        AssertSample(PointerPhase.Ended, 0);
        _stage.MoveTo(Above);
        AssertSample(PointerPhase.None, 0);

        static void AssertSample(PointerPhase phase, float dx)
        {
            Assert.Equal(new(phase, Pointer.Position, new(dx, 0), Time.UnscaledNow, 0), PointerInput.PrimaryPointer);
            Assert.Equal(phase == PointerPhase.None ? 0 : 1, PointerInput.ActivePointers.Count);
        }
    }

    [Fact]
    public void Gestures_run_on_real_time_while_the_game_is_paused()
    {
        Time.Scale = 0;
        _stage.Click(Here);
        // A tap waits 0.35 seconds for a second one, so at 0.3 nothing is heard yet.
        _stage.Wait(0.3f);
        Assert.Empty(_heard);
        _stage.Wait(0.1f);
        _stage.DoubleClick(Here);
        _stage.Drag(Here, Above);
        _stage.Press(Here);
        _stage.Wait(0.3f);
        // Half of the 0.6 seconds a long press needs, with room for about one frame.
        Assert.Equal(0.5f, _hub.LongPress.Progress, 0.04f);
        _stage.Wait(0.4f);
        _stage.Release();

        Assert.Equal(["tap", "double", "Up", "long:Ended"], _heard);
    }

    /// <summary>A long press is held only once its time is up, so every held sample is complete, however long it is held.</summary>
    [Fact]
    public void A_held_long_press_hands_its_listeners_a_progress_of_one()
    {
        var progress = new List<float>();
        _hub.OnLongPressHeld += (_, value) => progress.Add(value);
        _stage.Press(Here);
        _stage.Wait(1.5f);
        _stage.Release();

        // Of the 1.5 seconds, 0.9 are left once the press has begun, which is about 54 frames.
        Assert.InRange(progress.Count, 50, 60);
        Assert.All(progress, value => Assert.Equal(1f, value));
    }

    /// <summary>A touchpad's tap goes down and up between two frames, and a quick double tap may come whole in one long frame.</summary>
    [Fact]
    public void Clicks_that_come_between_two_frames_are_still_a_tap_and_a_double_tap()
    {
        var mouse = _stage.Host.Pointer;
        mouse.Press(Here);
        mouse.Release(Here);
        _stage.Wait(0.5f);
        Assert.Equal(["tap"], _heard);

        // Makes the next frame half a second longer, with both clicks inside it.
        _stage.Host.Seconds += 0.5;
        for (var i = 0; i < 2; i++)
        {
            mouse.Press(Here);
            mouse.Release(Here);
        }
        _stage.Wait(0.5f);
        Assert.Equal(["tap", "double"], _heard);
    }

    [Fact]
    public void Only_the_first_finger_makes_gestures()
    {
        var fingers = _stage.Host.Pointer;
        fingers.FingerDown(71, Here);
        fingers.FingerDown(72, Here);
        fingers.FingerUp(71, Here);
        _stage.Step(4);
        fingers.FingerMove(72, Above);
        _stage.Step();
        // The primary pointer does not pass to the second finger, which is reported as number 1,
        // so that finger's move of 400 pixels is no swipe.
        Assert.Equal((PointerPhase.Ended, 1), (PointerInput.PrimaryPointer.Phase, Assert.Single(PointerInput.ActivePointers).FingerId));
        fingers.FingerUp(72, Above);
        _stage.Wait(1);

        Assert.Equal(["tap"], _heard);
    }

    [Fact]
    public void A_pointer_that_vanishes_cancels_its_gesture_once()
    {
        _stage.Press(Here);
        // Long enough for the press to begin, so that there is something to cancel.
        _stage.Wait(1);
        _hub.SceneObject.Add<ReleaseThief>();
        _stage.Release();
        _stage.Step(3);

        Assert.Equal(["long:Cancelled"], _heard);
    }

    [Fact]
    public void Switching_swipes_off_drops_the_one_in_progress_and_enabling_the_hub_brings_them_back()
    {
        _stage.Press(Here);
        _stage.GlideTo(Above, 5);
        // Off and on again drops the swipe under way, so the release has nothing to end.
        _hub.SetSwipeEnabled(false);
        _hub.SetSwipeEnabled(true);
        _stage.Release();
        _hub.SetSwipeEnabled(false);
        _stage.Drag(Here, Above);
        Assert.Empty(_heard);

        _hub.Enabled = false;
        _hub.Enabled = true;
        _stage.Drag(Above, Here);
        Assert.Equal(["Down"], _heard);
    }

    [Fact]
    public void A_waiting_tap_is_reported_when_the_hub_runs_again()
    {
        _stage.Click(Here);
        // The tap is still waiting for a second one here. It is kept while the hub is off, and its
        // wait has run out by the next step.
        _hub.Enabled = false;
        _stage.Wait(1);
        Assert.Empty(_heard);
        _hub.Enabled = true;
        _stage.Step();
        Assert.Equal(["tap"], _heard);
    }

    [Fact]
    public void Following_the_pointer_allocates_nothing()
    {
        // The first drag and press keep the allocations of first use out of the count. The glide
        // writes nothing to the list, because only the end of a swipe is noted there.
        _stage.Drag(Here, Above);
        _stage.Press(Here);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.GlideTo(Above, 20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>Polls before the hub does, so that the hub never sees the release.</summary>
    private sealed class ReleaseThief : Component
    {
        protected override void OnUpdate() => PointerInput.Poll();
    }
}
