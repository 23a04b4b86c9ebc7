/*
 * Keeps the current pointer state in static fields that all readers share. Poll refreshes it, from
 * the touches if there are any and otherwise from the mouse. Mouse phases come from comparing the
 * button with the previous poll, so Poll must run just once a frame: a second call would turn
 * Began into Stationary.
 */
namespace Tovani.Input;

/// <summary>Condenses the touches, or the mouse when there are none, into one primary sample a frame.</summary>
public static class PointerInput
{
    private static readonly List<PointerData> _activePointers = [];
    private static Vector2 _lastMousePosition;
    private static bool _lastMousePressed;
    private static bool _hasMouseData;

    /// <summary>
    /// Static fields would otherwise carry an old sample or a held button across a reset.
    /// </summary>
    static PointerInput() => ProcessState.OnReset(() =>
    {
        _activePointers.Clear();
        (PrimaryPointer, _lastMousePosition, _lastMousePressed, _hasMouseData) = (default, default, false, false);
    });

    /// <summary>Finger 0 or the mouse. While only other fingers are down it keeps its last sample.</summary>
    public static PointerData PrimaryPointer { get; private set; }

    /// <summary>
    /// The same list is refilled by each Poll, so copy it to keep a frame's samples.
    /// </summary>
    public static IReadOnlyList<PointerData> ActivePointers => _activePointers;

    public static void Poll()
    {
        _activePointers.Clear();
        if (Pointer.TouchSupported && Pointer.Touches.Count > 0) PollTouches();
        else PollMouse();
    }

    private static void PollTouches()
    {
        for (var i = 0; i < Pointer.Touches.Count; i++)
        {
            var touch = Pointer.Touches[i];
            var sample = new PointerData(PhaseOf(touch), touch.Position, touch.Delta, Time.UnscaledNow, touch.FingerId);
            _activePointers.Add(sample);
            if (touch.FingerId == 0) PrimaryPointer = sample;
        }
    }

    private static void PollMouse()
    {
        var (position, pressed) = (Pointer.Position, Pointer.Held);
        var wasPressed = _hasMouseData && _lastMousePressed;
        // Movement made with the button up does not count: a press always starts with a delta of
        // zero.
        var delta = wasPressed ? position - _lastMousePosition : Vector2.Zero;
        // The threshold is a squared length, so a move must exceed 0.1 pixels to count as Moved. A
        // release gives Ended for one poll and None after that.
        var phase = (wasPressed, pressed) switch
        {
            (false, true) => PointerPhase.Began,
            (true, true) => delta.LengthSquared() > 0.01f ? PointerPhase.Moved : PointerPhase.Stationary,
            (true, false) => PointerPhase.Ended,
            _ => PointerPhase.None,
        };

        // Follows the mouse even with no button down, under phase None, while the list stays
        // empty.
        PrimaryPointer = new(phase, position, delta, Time.UnscaledNow, 0);
        if (phase != PointerPhase.None) _activePointers.Add(PrimaryPointer);
        (_lastMousePosition, _lastMousePressed, _hasMouseData) = (position, pressed, true);
    }

    private static PointerPhase PhaseOf(Touch touch) => touch.Phase switch
    {
        TouchPhase.Began => PointerPhase.Began,
        TouchPhase.Moved => PointerPhase.Moved,
        TouchPhase.Stationary => PointerPhase.Stationary,
        TouchPhase.Ended => PointerPhase.Ended,
        TouchPhase.Cancelled => PointerPhase.Cancelled,
        _ => PointerPhase.None,
    };
}
