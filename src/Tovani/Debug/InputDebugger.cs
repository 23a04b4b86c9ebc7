/*
 * Prints what the input hub reports, without affecting it. OnCreate looks up the InputManager,
 * OnEnable subscribes one handler to each of its nine events, and OnDisable takes the same
 * handlers off again. Gesture handlers build a line and hand it to Print, which checks the switch
 * for that kind of gesture. Raw samples take another path: OnUpdate reads them from PointerInput
 * once a frame. The switches are read at each print, so they can be flipped while the scene runs.
 */
using System.ComponentModel;
using static System.FormattableString;
using Component = Ambervane.Engine.Scenes.Component;

namespace Tovani.Input;

/// <summary>Put it in a scene to see the pointer's samples and the hub's gestures on the console.</summary>
public sealed class InputDebugger : Component
{
    [Category("调试开关"), Description("打印 PointerInput 的原始指针数据")]
    public bool logPointer;

    [Description("打印 Tap 和 MultiTap")]
    public bool logTap = true;

    [Description("打印 LongPress")]
    public bool logLongPress;

    [Description("打印 Swipe")]
    public bool logSwipe = true;

    /// <summary>
    /// Stays null when the scene has no hub; OnEnable and OnDisable then return at once.
    /// </summary>
    private InputManager? _input;

    /// <summary>After the hub, so that the sample it prints is this frame's.</summary>
    protected override int UpdateOrder => 101;

    protected override void OnCreate()
    {
        _input = Scene.Find<InputManager>();
        if (_input != null) return;
        Log.Warning("[InputDebugger] 场景中未找到 InputManager，请先挂载 InputManager 组件", this);
        Enabled = false;
    }

    protected override void OnEnable()
    {
        // Needs OnCreate to have run, since that is where the hub is found.
        if (_input == null) return;
        _input.OnTap += PrintTap;
        _input.OnDoubleTap += PrintDoubleTap;
        _input.OnMultiTap += PrintMultiTap;
        _input.OnLongPressBegan += PrintLongPressBegan;
        _input.OnLongPressHeld += PrintLongPressHeld;
        _input.OnLongPressEnded += PrintLongPressEnded;
        _input.OnSwipeBegan += PrintSwipeBegan;
        _input.OnSwipeUpdate += PrintSwipeUpdate;
        _input.OnSwipeEnded += PrintSwipeEnded;
    }

    protected override void OnDisable()
    {
        if (_input == null) return;
        // Every += in OnEnable needs its -= here, or switching the component off and on would
        // print that gesture twice.
        _input.OnTap -= PrintTap;
        _input.OnDoubleTap -= PrintDoubleTap;
        _input.OnMultiTap -= PrintMultiTap;
        _input.OnLongPressBegan -= PrintLongPressBegan;
        _input.OnLongPressHeld -= PrintLongPressHeld;
        _input.OnLongPressEnded -= PrintLongPressEnded;
        _input.OnSwipeBegan -= PrintSwipeBegan;
        _input.OnSwipeUpdate -= PrintSwipeUpdate;
        _input.OnSwipeEnded -= PrintSwipeEnded;
    }

    protected override void OnUpdate()
    {
        var (phase, _, delta, _, finger) = PointerInput.PrimaryPointer;
        // The hub does the polling, so without one there is no fresh sample to print. Phase None
        // means that nothing is pressed.
        if (!logPointer || !_input.Exists() || phase == PointerPhase.None) return;
        var place = Place(PointerInput.PrimaryPointer);
        Log.Info(Invariant($"[Pointer] Phase={phase} Pos={place} Delta=({delta.X:F1}, {delta.Y:F1}) Finger={finger}"), this);
    }

    /// <summary>
    /// Rounds to whole pixels: (12.6, 80.2) prints as (13, 80).
    /// </summary>
    private static string Place(PointerData pointer) => Invariant($"({pointer.Position.X:F0}, {pointer.Position.Y:F0})");

    private void PrintTap(PointerData pointer) => Print(logTap, $"Tap at {Place(pointer)}");

    private void PrintDoubleTap(PointerData pointer) => Print(logTap, $"DoubleTap at {Place(pointer)}");

    private void PrintMultiTap(int count) => Print(logTap, $"MultiTap x{count}");

    private void PrintLongPressBegan(PointerData pointer) => Print(logLongPress, $"LongPress Began at {Place(pointer)}");

    /// <summary>
    /// P0 multiplies by 100, so a progress of 0.5 prints as 50 %.
    /// </summary>
    private void PrintLongPressHeld(PointerData pointer, float progress) =>
        Print(logLongPress, $"LongPress Held {progress:P0} at {Place(pointer)}");

    private void PrintLongPressEnded(PointerData pointer) => Print(logLongPress, $"LongPress Ended at {Place(pointer)}");

    private void PrintSwipeBegan(PointerData _, SwipeDirection way, float distance, float speed) =>
        PrintSwipe("Began", way, distance, speed);

    private void PrintSwipeUpdate(PointerData _, SwipeDirection way, float distance, float speed) =>
        PrintSwipe("Update", way, distance, speed);

    private void PrintSwipeEnded(PointerData _, SwipeDirection way, float distance, float speed) =>
        PrintSwipe("Ended", way, distance, speed);

    private void PrintSwipe(string stage, SwipeDirection way, float distance, float speed) =>
        Print(logSwipe, $"Swipe {stage}  Dir={way}  Dist={distance:F0}px  Vel={speed:F0}px/s");

    /// <summary>
    /// Taking a FormattableString instead of a string puts off the formatting until the switch has
    /// been checked, and lets Invariant keep the machine's culture out of the numbers. The
    /// arguments themselves, such as the text from Place, are worked out before the call either
    /// way.
    /// </summary>
    private void Print(bool wanted, FormattableString gesture)
    {
        if (wanted) Log.Info("[Gesture] " + Invariant(gesture), this);
    }
}
