/*
 * Drives the three gesture recognizers directly, without a scene or a running clock. A script is a
 * list of steps, each with a time in seconds and some with a position in pixels, and playing it
 * gives the state after the last step. The cases compare that state and the events heard on the
 * way, often with values on both sides of a limit.
 */
using Tovani.Input;
using static Tovani.Input.GestureState;

namespace Tovani.Tests.Input;

public sealed class RecognizerTests
{
    private readonly List<string> _heard = [];

    private string Heard => string.Join(' ', _heard);

    /// <summary>
    /// A second press 0.35 seconds after the release still counts, but at 0.36 it starts a new tap.
    /// A press may last 0.3 seconds and move 15 pixels. The result comes at once when the largest
    /// count is reached and otherwise after the wait, so one tap is immediate if the limit is 1 and
    /// two have to wait if it is 3.
    /// </summary>
    [Theory]
    [InlineData(2, "down 0, up 0, tick 0.35", "", Possible)]
    [InlineData(2, "down 0, move 0.1 15, up 0.3 15, tick 1, tick 2", "x1 tap@15", Possible)]
    [InlineData(2, "down 0, move 0.1 16", "", Failed)]
    [InlineData(2, "down 0, move 0.1 16, move 0.1, up 0.2, tick 1", "", Failed)]
    [InlineData(2, "down 0, up 0.31, tick 1", "", Failed)]
    [InlineData(2, "down 0, stray 0.1, tick 1", "", Failed)]
    [InlineData(2, "down 0, up 0, down 0.35 5, up 0.4 5, tick 1", "x2 double@5", Ended)]
    [InlineData(2, "down 0, up 0, down 0.36 5, up 0.4 5, tick 1", "x1 tap@0 x1 tap@5", Possible)]
    [InlineData(2, "down 0, up 0, up 0.1, tick 1", "x1 tap@0", Failed)]
    [InlineData(2, "down 0, up 0, cancel 0.1, tick 1", "", Cancelled)]
    [InlineData(2, "down 0, up 0, down 0.1, move 0.2 99, up 0.2, tick 1, down 5 7, up 5 7, tick 6", "x1 tap@7", Possible)]
    [InlineData(1, "down 0, up 0", "x1 tap@0", Ended)]
    [InlineData(3, "down 0, up 0, down 0.1, up 0.1, down 0.2, up 0.2", "x3", Ended)]
    [InlineData(3, "down 0, up 0, down 0.1, up 0.1, tick 1", "x2 double@0", Possible)]
    public void Taps(int maxTapCount, string script, string events, GestureState last)
    {
        var tap = new TapGestureRecognizer { Settings = { maxTapCount = maxTapCount } };
        tap.OnMultiTap += count => _heard.Add($"x{count}");
        tap.OnTap += pointer => _heard.Add($"tap@{pointer.Position.X}");
        tap.OnDoubleTap += pointer => _heard.Add($"double@{pointer.Position.X}");

        // A tuple is evaluated from the left, so the script has been played before the events are
        // read.
        Assert.Equal((last, events), (tap.Play(script), Heard));
    }

    /// <summary>
    /// The press begins at 0.6 seconds if it has moved no more than 20 pixels. Moving away or a
    /// cancel afterwards raises the end event, a stray step does not, and a second down starts the
    /// time again: from 1 to 1.5 is too short.
    /// </summary>
    [Theory]
    [InlineData("down 0, hold 0.59, up 0.7", "", Failed)]
    [InlineData("down 0, move 0.6 20", "began", Began)]
    [InlineData("down 0, hold 0.6, hold 0.7, move 0.8 5, up 0.9", "began held held ended", Ended)]
    [InlineData("down 0, move 0.1 21, hold 1", "", Possible)]
    [InlineData("down 0, hold 0.6, move 0.7 21, hold 2, up 2", "began ended", Failed)]
    [InlineData("down 0, hold 0.6, stray 0.7, up 0.8", "began", Failed)]
    [InlineData("down 0, hold 0.6, cancel 0.7", "began ended", Cancelled)]
    [InlineData("down 0, hold 0.6, down 1, hold 1.5", "began", Possible)]
    public void Long_presses(string script, string events, GestureState last)
    {
        var press = new LongPressGestureRecognizer();
        press.OnLongPressBegan += _ => _heard.Add("began");
        press.OnLongPressHeld += (_, _) => _heard.Add("held");
        press.OnLongPressEnded += _ => _heard.Add("ended");

        Assert.Equal((last, events), (press.Play(script), Heard));
    }

    /// <summary>
    /// A swipe begins at 40 pixels, and its speed is the distance from the start over the whole
    /// time: 40 in 0.125 seconds is 320. A speed of 160 is too slow to begin, but later it may drop
    /// to 100. The end repeats the last update, so a release at 900 changes nothing. On the way
    /// back, 30 pixels to the left keep the direction Right, and 50 turn it to Left.
    /// </summary>
    [Theory]
    [InlineData("down 0, move 0.1 39, up 0.2 500", "", Failed)]
    [InlineData("down 0, move 0.125 40, move 0.25 100, up 0.8 900", "began:Right,40,320 update:Right,100,400 ended:Right,100,400", Ended)]
    [InlineData("down 0, move 0.25 40, move 0.3 900, up 0.3", "", Failed)]
    [InlineData("down 0, move 0.001 900, up 0.1", "", Failed)]
    [InlineData("down 0, move 0.125 40, up 0.81", "began:Right,40,320", Failed)]
    [InlineData("down 0, move 0.125 40, move 0.81 99", "began:Right,40,320", Failed)]
    [InlineData("down 0, move 0.125 40, stray 0.2", "began:Right,40,320", Failed)]
    [InlineData("down 0, move 0.125 40, cancel 0.2, up 0.2", "began:Right,40,320", Failed)]
    [InlineData("down 0, move 0.125 40, move 0.25 -30, move 0.5 -50", "began:Right,40,320 update:Right,30,120 update:Left,50,100", Changed)]
    public void Swipes(string script, string events, GestureState last)
    {
        var swipe = new SwipeGestureRecognizer();
        swipe.OnSwipeBegan += Note("began");
        swipe.OnSwipeUpdate += Note("update");
        swipe.OnSwipeEnded += Note("ended");

        Assert.Equal((last, events), (swipe.Play(script), Heard));

        Action<PointerData, SwipeDirection, float, float> Note(string stage) =>
            (_, direction, distance, speed) => _heard.Add($"{stage}:{direction},{distance},{speed}");
    }

    /// <summary>
    /// At 30, Right runs from -30 up to but not including 30, where UpRight begins. At 50 the
    /// straight sectors take up all the room and leave no diagonal.
    /// </summary>
    [Theory]
    [InlineData(30, "Left DownLeft Down Down DownRight Right Right UpRight Up Up UpLeft Left Left")]
    [InlineData(50, "Left Left Down Down Down Right Right Right Up Up Up Left Left")]
    public void A_sector_owns_its_lower_edge(float halfWidth, string everyThirtyDegrees) =>
        Assert.Equal(everyThirtyDegrees, string.Join(' ', Enumerable.Range(-6, 13).Select(i => SwipeSectors.At(30 * i, halfWidth))));

    [Fact]
    public void A_disabled_recognizer_fails_every_sample_and_resumes_where_it_was()
    {
        (GestureRecognizer Recognizer, string Start)[] cases =
        [
            (new TapGestureRecognizer(), "down 0.5, up 0.5, down 0.6"),
            (new LongPressGestureRecognizer(), "down 0, hold 0.6"),
            (new SwipeGestureRecognizer(), "down 0, move 0.1 99"),
        ];
        foreach (var (recognizer, start) in cases)
        {
            recognizer.Play(start);
            recognizer.IsEnabled = false;
            // The cancel is refused without touching the gesture under way, so the release after
            // it still ends that gesture.
            Assert.Equal(Failed, recognizer.Play("cancel 0.6"));
            recognizer.IsEnabled = true;
            Assert.Equal(Ended, recognizer.Play("up 0.7"));
        }
    }
}
