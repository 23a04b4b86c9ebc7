/*
 * Turns one pointer sample a frame into gesture events for the scene. OnCreate builds the three
 * recognizers and hooks a Relay method to each of their events; the Relay methods raise the hub's
 * own events, so listeners need not know the recognizers. OnUpdate polls PointerInput, gives the
 * tap recognizer the time and then feeds the sample to all three. OnEnable and OnDisable switch
 * the recognizers on and off, and OnDestroy unhooks them.
 */
using System.ComponentModel;
using Component = Ambervane.Engine.Scenes.Component;

namespace Tovani.Input;

/// <summary>The scene's one input hub: it polls the pointer, feeds the recognizers and passes their events on.</summary>
public sealed class InputManager : Component
{
    [Category("点击/连点")]
    internal TapGestureRecognizer.Config _tapConfig = new();

    /// <summary>
    /// The recognizer holds this same object, so a value changed in it during play counts from the
    /// next sample.
    /// </summary>
    [Category("长按")]
    internal LongPressGestureRecognizer.Config _longPressConfig = new();

    [Category("滑动")]
    internal SwipeGestureRecognizer.Config _swipeConfig = new();

    /// <summary>
    /// Empty until OnCreate, which makes the loops over it do nothing before then.
    /// </summary>
    private GestureRecognizer[] _recognizers = [];
    /// <summary>
    /// True while the last sample fed belonged to a press that had neither ended nor been
    /// cancelled.
    /// </summary>
    private bool _pointerWasDown;

    public event Action<PointerData>? OnTap;
    public event Action<PointerData>? OnDoubleTap;
    public event Action<int>? OnMultiTap;
    public event Action<PointerData>? OnLongPressBegan;
    public event Action<PointerData, float>? OnLongPressHeld;
    /// <summary>
    /// When the press was cancelled by OnUpdate itself, the sample's position is zero, not the last
    /// place touched.
    /// </summary>
    public event Action<PointerData>? OnLongPressEnded;
    /// <summary>
    /// The two numbers are distance and then velocity, here and in the two events below.
    /// </summary>
    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeBegan;
    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeUpdate;
    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeEnded;

    /// <summary>
    /// Null until OnCreate has run, whatever the declared type says; the same goes for LongPress
    /// and Swipe.
    /// </summary>
    public TapGestureRecognizer Tap { get; private set; } = null!;
    public LongPressGestureRecognizer LongPress { get; private set; } = null!;
    public SwipeGestureRecognizer Swipe { get; private set; } = null!;

    /// <summary>Late, so that a release has ended its drag before it completes a double tap.</summary>
    protected override int UpdateOrder => 100;

    /// <summary>Switching off drops a swipe in progress without its end event.</summary>
    public void SetSwipeEnabled(bool enabled)
    {
        // Before OnCreate there is no recognizer to switch, and the call has no effect.
        if (Swipe is null) return;
        if (!enabled) Swipe.Reset();
        Swipe.IsEnabled = enabled;
    }

    protected override void OnCreate()
    {
        Tap = new() { Settings = _tapConfig };
        LongPress = new() { Settings = _longPressConfig };
        Swipe = new() { Settings = _swipeConfig };
        _recognizers = [Tap, LongPress, Swipe];

        Tap.OnTap += RelayTap;
        Tap.OnDoubleTap += RelayDoubleTap;
        Tap.OnMultiTap += RelayMultiTap;
        LongPress.OnLongPressBegan += RelayLongPressBegan;
        LongPress.OnLongPressHeld += RelayLongPressHeld;
        LongPress.OnLongPressEnded += RelayLongPressEnded;
        Swipe.OnSwipeBegan += RelaySwipeBegan;
        Swipe.OnSwipeUpdate += RelaySwipeUpdate;
        Swipe.OnSwipeEnded += RelaySwipeEnded;
    }

    protected override void OnEnable()
    {
        foreach (var recognizer in _recognizers) recognizer.IsEnabled = true;
    }

    protected override void OnUpdate()
    {
        // Has to come before PrimaryPointer is read, or the recognizers would work on the previous
        // frame's sample.
        PointerInput.Poll();
        // Placed ahead of the early return below, so that the time is passed on even in frames
        // with no pointer.
        Tap.Tick(Time.UnscaledNow);

        var pointer = PointerInput.PrimaryPointer;
        if (pointer.Phase == PointerPhase.None)
        {
            // Gets past this line when touches stop being reported without an Ended and no button
            // is down. The Cancelled sample then clears the flag, so it is fed once and the next
            // empty frame returns here.
            if (!_pointerWasDown) return;
            // It vanished without a release, which would leave a gesture hanging.
            pointer = new(PointerPhase.Cancelled, Vector2.Zero, Vector2.Zero, Time.UnscaledNow, 0);
        }
        _pointerWasDown = pointer.Phase is not (PointerPhase.Ended or PointerPhase.Cancelled);
        // The returned states are ignored: no recognizer can hold a sample back from the others.
        foreach (var recognizer in _recognizers) recognizer.ProcessPointer(pointer);
    }

    protected override void OnDisable()
    {
        foreach (var recognizer in _recognizers)
        {
            recognizer.IsEnabled = false;
            // A long press in progress is dropped here without its end event.
            recognizer.Reset();
        }
    }

    protected override void OnDestroy()
    {
        // Undoes the hooks of OnCreate pair by pair; an event added there needs its line here too.
        Tap.OnTap -= RelayTap;
        Tap.OnDoubleTap -= RelayDoubleTap;
        Tap.OnMultiTap -= RelayMultiTap;
        LongPress.OnLongPressBegan -= RelayLongPressBegan;
        LongPress.OnLongPressHeld -= RelayLongPressHeld;
        LongPress.OnLongPressEnded -= RelayLongPressEnded;
        Swipe.OnSwipeBegan -= RelaySwipeBegan;
        Swipe.OnSwipeUpdate -= RelaySwipeUpdate;
        Swipe.OnSwipeEnded -= RelaySwipeEnded;
    }

    /// <summary>
    /// An event without subscribers is null, and the call is then skipped; the other relays work
    /// alike.
    /// </summary>
    private void RelayTap(PointerData pointer) => OnTap?.Invoke(pointer);

    private void RelayDoubleTap(PointerData pointer) => OnDoubleTap?.Invoke(pointer);

    private void RelayMultiTap(int count) => OnMultiTap?.Invoke(count);

    private void RelayLongPressBegan(PointerData pointer) => OnLongPressBegan?.Invoke(pointer);

    private void RelayLongPressHeld(PointerData pointer, float progress) => OnLongPressHeld?.Invoke(pointer, progress);

    private void RelayLongPressEnded(PointerData pointer) => OnLongPressEnded?.Invoke(pointer);

    private void RelaySwipeBegan(PointerData pointer, SwipeDirection direction, float distance, float velocity) =>
        OnSwipeBegan?.Invoke(pointer, direction, distance, velocity);

    private void RelaySwipeUpdate(PointerData pointer, SwipeDirection direction, float distance, float velocity) =>
        OnSwipeUpdate?.Invoke(pointer, direction, distance, velocity);

    private void RelaySwipeEnded(PointerData pointer, SwipeDirection direction, float distance, float velocity) =>
        OnSwipeEnded?.Invoke(pointer, direction, distance, velocity);
}
