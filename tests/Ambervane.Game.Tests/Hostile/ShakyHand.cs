/*
 * Plays random gestures into the stage's pointer queue and lets the outside world break into them.
 * Tap and Drag both come down to Stroke, which queues a press, moves and a release, and calls Rest
 * between them. Rest steps the stage, calls afterFrame after each step, and before a step may call
 * Interrupt, so an interruption can fall while the pointer is still down. A stray finger and a
 * changed window size outlast the stroke they began in, so call LetGo before expecting calm input.
 */
namespace Ambervane.Game.Tests.Hostile;

/// <summary>A mouse or a finger whose every gesture may be hurried, or interrupted by the window, the wheel or a second finger.</summary>
internal sealed class ShakyHand(Stage stage, Dice dice, Tally tally, Action afterFrame)
{
    private const ulong Finger = 7, StrayFinger = 8;

    private static readonly (int Width, int Height)[] Sizes =
        [(1920, 1080), (1280, 720), (640, 360), (1024, 768), (1281, 1023), (3440, 1440), (700, 1200), (2000, 400), (1, 1), (0, 0)];

    private bool _touching, _strayIsDown;
    private Vector2 _at;

    /// <summary>Also a little off the window: a held pointer is followed there.</summary>
    public Vector2 Anywhere => dice.Inside(Rect.Around(Screen.Size / 2, Screen.Size * 1.2f));

    private PointerQueue Queue => stage.Host.Pointer;

    public void Tap(Vector2 point, int times = 1)
    {
        for (var i = 0; i < times; i++) Stroke([point]);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        var frames = dice.Next(1, 12);
        // One more point than frames puts both ends in: 4 frames give 0, 0.25, 0.5, 0.75 and 1 of
        // the way.
        Stroke(Enumerable.Range(0, frames + 1).Select(i => Vector2.Lerp(from, to, (float)i / frames)));
    }

    public void Stroke(IEnumerable<Vector2> points)
    {
        // The device may change here, before the press, and not later in the stroke, so that press
        // and release come from the same one.
        if (dice.OneIn(20)) _touching = !_touching;
        tally.Add(_touching ? "finger strokes" : "mouse strokes");
        var isDown = false;
        foreach (var point in points)
        {
            _at = point;
            if (!_touching) (isDown ? (Action<Vector2>)Queue.Move : Queue.Press)(point);
            else if (isDown) Queue.FingerMove(Finger, point);
            else Queue.FingerDown(Finger, point);
            isDown = true;
            // Without this rest the next event joins the same frame, as from a hurried hand.
            if (!dice.OneIn(8)) Rest(1);
        }

        if (_touching) Queue.FingerUp(Finger, _at, cancelled: dice.OneIn(25));
        else Queue.Release(_at);
        Rest(dice.Next(3));
    }

    public void Rest(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (dice.OneIn(60)) Interrupt();
            stage.Step();
            afterFrame();
        }
    }

    /// <summary>Takes everything off the screen, and makes the window one that a desktop would allow.</summary>
    public void LetGo()
    {
        // The stray finger goes up first, because the wait below needs its event taken from the
        // queue too. These steps bypass Rest, so nothing new can interrupt.
        if (_strayIsDown) MoveStrayFinger();
        if (Screen.Height == 1) Resize(Sizes[0]);
        stage.WaitUntil(() => Queue.IsEmpty);
        stage.Step();
    }

    private void Interrupt()
    {
        // With a window one pixel high, a resize weighs 30 against 8 for the rest together, so
        // play soon gets a usable window back. A stray finger that is down is lifted just as
        // eagerly.
        var (name, happen) = dice.Weighted<(string, Action)>(
        [
            (4, ("wheel turns", () => Queue.Scroll(dice.Pick([-1, 1, 0.1f, -40])))),
            (2, ("focus losses", LoseFocus)),
            (Screen.Height == 1 ? 30 : 1, ("resizes", () => Resize(dice.Pick(Sizes)))),
            (_strayIsDown ? 30 : 1, ("stray fingers", MoveStrayFinger)),
            (1, ("stalls", () => stage.Host.Seconds += dice.Pick([0.3, 5, 3600]))),
        ]);
        tally.Add(name);
        happen();
    }

    private void LoseFocus()
    {
        // No step lies between the two, so both changes reach the same frame.
        Queue.WindowFocus(false);
        Queue.WindowFocus(true);
    }

    private void Resize((int Width, int Height) size) => (stage.Host.Width, stage.Host.Height) = size;

    private void MoveStrayFinger()
    {
        _strayIsDown = !_strayIsDown;
        if (_strayIsDown) Queue.FingerDown(StrayFinger, Anywhere);
        else Queue.FingerUp(StrayFinger, Anywhere);
    }
}
