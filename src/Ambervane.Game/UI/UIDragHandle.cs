/*
 * Sorts a press into click, long press or drag by two flags that each new press clears: if neither
 * is set at release, it was a click. The press starts the long-press timer, and release, pointer
 * exit or a real drag stops it. While dragged, the element keeps the offset to the pointer that it
 * had when the drag began. A drag or a long press also disables the button on the same object, and
 * a routine enables it again a frame later.
 */
using System.Collections;

namespace Ambervane.Game.UI;

/// <summary>An element that can be dragged about its parent, and tells a click from a long press and from a drag.</summary>
public sealed class UIDragHandle : Element, IPressHandler, IHoverHandler, IDragHandler
{
    /// <summary>Screen pixels.</summary>
    internal float _dragThreshold = 10;

    /// <summary>Seconds of real time; 0 switches long presses off.</summary>
    internal float _longPressDuration = 0.75f;

    private RectTransform? _parentRect;
    private Button? _button;
    private Vector2 _dragOffset, _pointerDownPosition;
    private bool _dragOccurredThisGesture, _longPressFired;
    private Routine? _longPress;

    public event Action? Clicked, LongPressed;

    public void OnPointerDown(Vector2 position)
    {
        (_longPressFired, _dragOccurredThisGesture, _pointerDownPosition) = (false, false, position);
        if (_longPressDuration > 0) _longPress = StartRoutine(AwaitLongPress());
    }

    public void OnPointerUp(Vector2 position)
    {
        StopLongPressRoutine();
        if (!_dragOccurredThisGesture && !_longPressFired) Clicked?.Invoke();
    }

    public void OnPointerExit() => StopLongPressRoutine();

    public void OnBeginDrag(Vector2 position)
    {
        // Grabbed at parent point (90, 45) while anchored at (100, 50), the offset is (10, 5); a
        // pointer at (200, 60) then puts the element at (210, 65).
        if (InParent(position) is { } point) _dragOffset = RectTransform.AnchoredPosition - point;
    }

    public void OnDrag(Vector2 position)
    {
        if (_parentRect == null) return;
        if (!_dragOccurredThisGesture)
        {
            // Measured from the press, and only until first passed: at 10, a move of 9 pixels
            // still counts as a click, while a drag under way may come back to its start.
            if (Vector2.Distance(_pointerDownPosition, position) < _dragThreshold) return;
            _dragOccurredThisGesture = true;
            StopLongPressRoutine();

            // Otherwise the release that ends the drag would click it.
            _button?.Interactable = false;
        }

        if (InParent(position) is { } point) RectTransform.AnchoredPosition = point + _dragOffset;
    }

    public void OnEndDrag(Vector2 position)
    {
        if (_dragOccurredThisGesture) StartRoutine(UnlockButtonNextFrame());
    }

    protected override void OnCreate() => (_parentRect, _button) = (Transform.Parent as RectTransform, SceneObject.Get<Button>());

    private Vector2? InParent(Vector2 screenPoint) =>
        _parentRect != null && _parentRect.TryScreenToLocal(screenPoint, out var local) ? local : null;

    private void StopLongPressRoutine()
    {
        _longPress?.Stop();
        _longPress = null;
    }

    private IEnumerator AwaitLongPress()
    {
        yield return Wait.UnscaledSeconds(_longPressDuration);
        // Set before the event is raised, so that the release that follows is not reported as a
        // click too.
        _longPressFired = true;
        _button?.Interactable = false;
        StartRoutine(UnlockButtonNextFrame());
        LongPressed?.Invoke();
    }

    private IEnumerator UnlockButtonNextFrame()
    {
        yield return null;
        _button?.Interactable = true;
    }
}
