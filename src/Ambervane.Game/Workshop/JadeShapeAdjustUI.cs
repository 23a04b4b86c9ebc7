/*
 * Lets the player edit the outlines on the focused stone. FocusStateChangedMessage switches it on
 * and off, and a press that misses the interface picks the topmost outline under the pointer. The
 * static Select and DeselectInternal keep a single current target, and the pointer handlers only
 * raise a flag and note starting values. OnUpdate then applies the move, scale or turn each frame,
 * places the handles, and on release ends the gesture and rechecks the fit of the stone's
 * outlines.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Stones;
using Ambervane.Game.UI;

namespace Ambervane.Game.Workshop;

/// <summary>Picks an outline on the focused stone and moves, turns, scales or deletes it.</summary>
public sealed class JadeShapeAdjustUI : BaseUI
{
    /// <summary>How far the handles stand off the outline, in its own units.</summary>
    private const float HandleGap = 0.3f;

    internal RectTransform? _rotateBtn, _deleteBtn, _scaleBtn;

    /// <summary>
    /// Set in OnCreate, so that the static methods can reach the live component; Select does
    /// nothing without it.
    /// </summary>
    private static JadeShapeAdjustUI? _instance;
    private static JadeShape? _currentTarget;

    private Camera? _cam;
    private CanvasGroup? _canvasGroup;
    private JadeiteRough? _focusedJade;
    private bool _isFocused, _isDraggingMove, _isScaling, _isRotating;
    /// <summary>
    /// _moveOffset runs from the pointer to the outline's centre at the press, so the outline does
    /// not jump to the pointer when a drag starts.
    /// </summary>
    private Vector2 _moveOffset, _initialScale;
    private float _initialDistance, _lastAngle;

    private Vector2 PointerPoint => _cam?.ScreenToWorld(Pointer.Position) ?? Vector2.Zero;

    /// <summary>
    /// Works as a toggle: selecting the current target again deselects it. The former target leaves
    /// edit mode before the new one enters.
    /// </summary>
    public static void Select(JadeShape shape)
    {
        if (_instance is not { _isFocused: true }) return;
        if (shape == _currentTarget)
        {
            DeselectInternal();
            return;
        }
        _currentTarget?.ExitEditMode();
        _currentTarget = shape;
        shape.EnterEditMode();
        RefreshFitFeedback(shape);
        _instance.Show();
    }

    public static void DeselectInternal()
    {
        // The target is kept in a local and the field cleared first, so there is no current target
        // while ExitEditMode runs. With nothing selected, this only hides the handles.
        var shape = _currentTarget;
        _currentTarget = null;
        shape?.ExitEditMode();
        RefreshFitFeedback(shape);
        _instance?.Hide();
    }

    public static void RefreshFitFeedback(JadeShape? shape)
    {
        if (shape.Exists() && shape.Rough is { } stone) shape.SetCanFitFeedback(shape.CanFit(stone, out _));
    }

    public override void Show() => SetVisible(true);

    public override void Hide() => SetVisible(false);

    public void OnDeleteClick()
    {
        if (_currentTarget == null) return;
        _currentTarget.SceneObject.Destroy();
        DeselectInternal();
    }

    public void OnScalePointerDown()
    {
        if (_currentTarget is not { Transform: var target }) return;
        // Adjust divides by this distance, so a press exactly on the outline's centre, at distance
        // 0, starts no scaling.
        _initialDistance = Vector2.Distance(PointerPoint, target.Position);
        (_isScaling, _initialScale) = (_initialDistance > 0, target.LocalScale);
    }

    public void OnRotatePointerDown()
    {
        if (_currentTarget != null) (_isRotating, _lastAngle) = (true, PointerAngle(_currentTarget));
    }

    /// <summary>The release is seen in the update, wherever the pointer is by then.</summary>
    public void OnScalePointerUp() { }

    /// <inheritdoc cref="OnScalePointerUp"/>
    public void OnRotatePointerUp() { }

    protected override void OnCreate()
    {
        _instance = this;
        MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);
        MessageManager.Instance().ListenOn<JadeShapeInstancesChangedMessage>(this, _ => RefreshAllShapes());
        MessageManager.Instance().ListenOn<JadeShapeSpawnedMessage>(this, message =>
        {
            if (message.Shape?.Get<JadeShape>() is { } shape) Select(shape);
        });
    }

    protected override void OnStart()
    {
        (_cam, _canvasGroup) = (Camera.Main, SceneObject.Get<CanvasGroup>());
        Hide();
    }

    protected override void OnUpdate()
    {
        // A press on a handle is over the interface and must not reach HandleClick, which would
        // take it for a miss and deselect the outline being adjusted.
        if (Pointer.Pressed && _isFocused && EventSystem.HitTest(Pointer.Position) == null) HandleClick();
        // The neighbours are rechecked once when the gesture ends, not on each frame of it.
        if (Pointer.Released && (_isDraggingMove || _isScaling || _isRotating))
        {
            _isDraggingMove = _isScaling = _isRotating = false;
            RefreshAllShapes();
        }
        if (!_currentTarget.Exists()) return;
        // Adjusting comes first, so the handles are placed by this frame's position, scale and
        // turn.
        Adjust(_currentTarget);
        PlaceHandles(_currentTarget);
    }

    protected override void OnDestroy()
    {
        // Clears the shared state only if it still belongs to this component, so a newer instance
        // that has taken over keeps its selection.
        if (_instance == this) (_instance, _currentTarget) = (null, null);
    }

    private void OnFocusStateChanged(FocusStateChangedMessage message)
    {
        (_isFocused, _focusedJade) = (message.IsEntering, message.FocusedJade);
        if (!_isFocused) DeselectInternal();
    }

    private void SetVisible(bool visible)
    {
        // Hides through the canvas group alone and leaves the object active, so this code does not
        // stop OnUpdate from watching for the press that picks the next outline.
        if (_canvasGroup is { } group) (group.Alpha, group.Interactable, group.BlocksPointer) = (visible ? 1 : 0, visible, visible);
    }

    private void HandleClick()
    {
        var point = PointerPoint;
        // Where outlines overlap, the highest sorting order wins, and one without a renderer
        // counts as 0. With no match MaxBy gives null.
        var picked = _focusedJade?.Shapes
            .Where(shape => shape.Exists() && shape.HitCollider?.Contains(point) == true)
            .MaxBy(shape => shape.SceneObject.Get<SpriteRenderer>()?.SortingOrder ?? 0);
        if (picked == null)
        {
            DeselectInternal();
            return;
        }
        // The check is needed because Select toggles: pressing the current target to drag it would
        // otherwise deselect it.
        if (picked != _currentTarget) Select(picked);
        (_isDraggingMove, _moveOffset) = (true, picked.Transform.Position - point);
        picked.SceneObject.Get<SfxTrigger>()?.Play();
    }

    /// <summary>Moving or deleting one outline can free or block its neighbours, so all are looked at again.</summary>
    private void RefreshAllShapes()
    {
        if (_focusedJade is not { SceneObject.ActiveInHierarchy: true }) return;
        foreach (var shape in _focusedJade.Shapes.Where(shape => shape.Exists()))
        {
            shape.RefreshBlueprintValue();
            RefreshFitFeedback(shape);
        }
    }

    private void Adjust(JadeShape shape)
    {
        var target = shape.Transform;
        if (_isDraggingMove)
        {
            target.Position = PointerPoint + _moveOffset;
            shape.KeepNearStone();
        }

        if (_isScaling)
        {
            // Scale follows the ratio of distances from the centre: starting at scale 1 and
            // distance 2, a pointer at distance 3 gives 1.5, before the clamp to the shape's
            // limits. Only the X of the starting scale counts.
            var factor = _initialScale.X * Vector2.Distance(PointerPoint, target.Position) / _initialDistance;
            target.LocalScale = new(Scalar.Clamp(factor, shape.MinScale, shape.MaxScale));
        }
        if (!_isRotating) return;
        var angle = PointerAngle(shape);
        // Adds just the change since the last frame. Crossing the half turn does no harm: from 179
        // to -179 adds -358 degrees, which is the same turn as 2.
        target.LocalRotation += angle - _lastAngle;
        _lastAngle = angle;
    }

    private float PointerAngle(JadeShape shape)
    {
        var arm = PointerPoint - shape.Transform.Position;
        return MathF.Atan2(arm.Y, arm.X) * Scalar.DegreesPerRadian;
    }

    private void PlaceHandles(JadeShape shape)
    {
        // The sprite's bounds are in the outline's own units, and TransformPoint carries them to
        // the world, so the handles follow its turn and scale. At scale 2 the gap of 0.3 becomes
        // 0.6 in the world.
        if (_cam == null || shape.SceneObject.Get<SpriteRenderer>()?.Sprite?.Bounds is not { } box) return;
        Place(_rotateBtn, new(box.Center.X, box.YMax + HandleGap));
        Place(_deleteBtn, new(box.XMin - HandleGap, box.YMin - HandleGap));
        Place(_scaleBtn, new(box.XMax + HandleGap, box.YMin - HandleGap));

        void Place(RectTransform? handle, Vector2 local) => handle?.Position = _cam.WorldToScreen(shape.Transform.TransformPoint(local));
    }
}
