/*
 * Carries one Draggable at a time by polling the pointer. A press off the interface picks the
 * target and notes its offset, and later updates move it within its drag area until the release.
 * Starting a drag switches the input manager's swipes off and FinishDrag switches them on, so a
 * drag has to end through FinishDrag.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Tovani.Input;

namespace Ambervane.Game.Workshop;

/// <summary>
/// Lets the pointer carry stones and pieces about. It updates before the input hub,
/// so the release that completes a double tap ends its drag before focus begins.
/// </summary>
public sealed class DragSystem : Component
{
    internal bool _disableInFocus = true;
    internal InputManager? _inputManager;

    private Camera? _cam;
    private Transform? _dragTarget;
    private Draggable? _currentDraggable;
    private Vector2 _dragOffset;
    private bool _isAnyFocused;

    public static DragSystem? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        _cam = Camera.Main;
        MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);
    }

    protected override void OnUpdate()
    {
        // With _disableInFocus set, focus halts a drag under way as well, release included, which
        // is why the drag has to end before focus begins.
        if ((_disableInFocus && _isAnyFocused) || !_cam.Exists()) return;
        var pointer = _cam.ScreenToWorld(Pointer.Position);
        if (_dragTarget != null)
        {
            _dragTarget.Position = DragArea.Confine(_currentDraggable?.DragArea, pointer + _dragOffset);
            if (Pointer.Released) FinishDrag();
        }
        else if (Pointer.Pressed && !EventSystem.IsPointerOverUI) TryStartDrag(pointer);
    }

    protected override void OnWindowFocus(bool hasFocus)
    {
        // A release may go unseen once the window has lost focus, and the stone would then stick
        // to the pointer.
        if (!hasFocus && _dragTarget != null) FinishDrag();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void OnFocusStateChanged(FocusStateChangedMessage message) => _isAnyFocused = message.IsEntering;

    private void TryStartDrag(Vector2 pointer)
    {
        // Colliders with no Draggable on or above them give null and are dropped. Of overlapping
        // stones with sibling indices 2 and 5, the one with 5 is taken; with none left, MaxBy
        // gives null.
        _currentDraggable = Colliders.AllAt(pointer)
            .Select(hit => hit.SceneObject.GetInParent<Draggable>()).OfType<Draggable>()
            .MaxBy(draggable => draggable.Transform.SiblingIndex);
        if (_currentDraggable == null) return;

        _dragTarget = _currentDraggable.Transform;
        _dragOffset = _dragTarget.Position - pointer;
        PlaySfxMessage.Send(SfxType.ClickStone);
        _inputManager?.SetSwipeEnabled(false);
    }

    private void FinishDrag()
    {
        PlaySfxMessage.Send(SfxType.SetStone);
        (_dragTarget, _currentDraggable) = (null, null);
        _inputManager?.SetSwipeEnabled(true);
    }
}
