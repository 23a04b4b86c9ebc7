/*
 * Runs the close-up on one stone: it enters on a double tap, holds the zoomed view and puts
 * everything back on leaving. EnterFocus saves the camera's follow target, size and position and
 * the stone's sorting order before changing them, and ExitFocus restores them from the same
 * fields. Both end by dispatching FocusStateChangedMessage, which the outline editor and the
 * camera switcher listen for. OnUpdate refreshes the pointer's world position in either state, and
 * the exit button and grinder only while focused.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Tovani.Input;

namespace Ambervane.Game.Workshop;

/// <summary>Working on one stone up close: entering and leaving. The grinder and the cutting are in the files beside this one.</summary>
public sealed partial class FocusController : Component
{
    internal SceneObject? _overlayRoot;
    internal SceneObject? _focusButtonContainer;
    internal Button? _exitFocusButton;
    internal SceneGroupCameraSwitcher? _cameraSwitcher;

    private bool _isFocused;
    private JadeiteRough? _focusedJade;
    private ShellScratchReveal? _focusedScratch;
    private VirtualCamera? _focusedVcam;
    private Transform? _savedFollow;
    private float _savedOrthoSize;
    private Vector2 _savedVcamPos;
    private int _savedSortingOrder;
    private InputManager? _inputManager;
    private Camera? _mainCamera;
    private DialogManager? _dialogManager;
    /// <summary>
    /// Mirrors the value last written to the exit button, so UpdateExitButton writes only when it
    /// changes. It starts as true, which presumes a button that begins interactable.
    /// </summary>
    private bool _lastExitInteractable = true;
    /// <summary>
    /// Taken once per update; GetJadeUnderMouse reads this copy and not the live pointer.
    /// </summary>
    private Vector2 _cachedMouseWorldPos;

    public bool IsFocused => _isFocused;
    public JadeiteRough? FocusedJade => _focusedJade;

    public JadeiteRough? GetJadeUnderMouse() => Colliders.FirstAt(_cachedMouseWorldPos)?.SceneObject.GetInParent<JadeiteRough>();

    public void EnterFocus(JadeiteRough? stone)
    {
        // Entering again while focused must be refused: the saved camera and sorting values would
        // be overwritten with the zoomed ones, and ExitFocus could no longer restore the bench.
        if (!stone.Exists() || _isFocused || ConfigManager.Instance is not { } config) return;
        _focusedJade = stone;
        ZoomIn(stone.Transform.Position, config.FocusZoomScale);
        // The right side of the tuple is read in full before either target is written, so the old
        // order is saved and the new one set in a single step.
        if (stone.SceneObject.GetInChildren<SortingGroup>() is { } group)
        {
            (_savedSortingOrder, group.SortingOrder) = (group.SortingOrder, config.FocusSortOrder);
        }
        _overlayRoot?.SetActive(true);

        _focusedScratch = stone.SceneObject.GetInChildren<ShellScratchReveal>();
        _focusedScratch?.onProgressChanged += OnScratchProgressChanged;
        AllowScratching(true);
        // Called by hand with the present ratio, so the handler has a value before the first
        // change event; 0 when the stone has no scratch component.
        OnScratchProgressChanged(_focusedScratch?.OpenedRatio ?? 0);

        _isFocused = true;
        _focusButtonContainer?.SetActive(true);
        ShowBrushSize();
        PlaySfxMessage.Send(SfxType.ClickStone);
        MessageManager.Instance().Dispatch(FocusStateChangedMessage.Obtain(true, stone));
    }

    public void ExitFocus()
    {
        if (!_isFocused) return;
        SuspendScratching();
        // Must come before the tuple below, which clears both the stone and the saved order.
        _focusedJade?.SceneObject.GetInChildren<SortingGroup>()?.SortingOrder = _savedSortingOrder;
        ZoomOut();
        _overlayRoot?.SetActive(false);
        ShowBlueprintPanel(false);
        DialogManager.Instance?.HideAll();

        // Undoes the subscription made in EnterFocus, and has to run while _focusedScratch still
        // refers to the stone being left.
        _focusedScratch?.onProgressChanged -= OnScratchProgressChanged;
        ShowCuttingButtons(false);
        (_focusedScratch, _focusedJade, _savedSortingOrder, _isScratchDone, _isFocused) = (null, null, 0, false, false);
        ShowGrinder(false);
        _focusButtonContainer?.SetActive(false);
        MessageManager.Instance().Dispatch(FocusStateChangedMessage.Obtain(false, null));
    }

    protected override void OnCreate() =>
        MessageManager.Instance().ListenOn<JadeShapeInstancesChangedMessage>(this, OnJadeShapeInstancesChanged);

    protected override void OnStart()
    {
        _inputManager = Scene.Find<InputManager>();
        _inputManager?.OnDoubleTap += HandleDoubleClick;
        _mainCamera = Camera.Main;
        BindBrushButtons();
        _dialogManager = DialogManager.Instance;
        _focusButtonContainer?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // Stays above the focus check, because HandleDoubleClick needs a current position exactly
        // when no stone is focused.
        _cachedMouseWorldPos = _mainCamera?.ScreenToWorld(Pointer.Position) ?? Vector2.Zero;
        if (!_isFocused) return;
        UpdateExitButton();
        UpdateGrinder();
    }

    protected override void OnDestroy() => _inputManager?.OnDoubleTap -= HandleDoubleClick;

    private void HandleDoubleClick(PointerData pointer)
    {
        if (_isFocused || EventSystem.IsPointerOverUI) return;

        // The second half of a double click on a button that leaves the workshop lands on the bench as it glides away.
        if (_cameraSwitcher is { IsShopScene: true }) return;

        // A stone that is not on the bench has not been paid for.
        if (GetJadeUnderMouse() is { IsProcessed: false } stone && stone.Transform.Parent == SceneGroupWork.SpawnRoot) EnterFocus(stone);
    }

    private void UpdateExitButton()
    {
        if (_exitFocusButton == null || _dialogManager == null) return;
        // The way out is barred while a popup or a confirmation is open.
        var interactable = !_dialogManager.IsActive(typeof(PopupDialog)) && !_dialogManager.IsActive(typeof(ConfirmationDialog));
        if (interactable != _lastExitInteractable) _exitFocusButton.Interactable = _lastExitInteractable = interactable;
    }

    private void ZoomIn(Vector2 onto, float zoom)
    {
        // The camera itself is remembered, so ZoomOut restores this one even if CurrentVCam has
        // changed since. Dividing the size by the zoom enlarges the view: a size of 6 at zoom 3
        // becomes 2.
        _focusedVcam = _cameraSwitcher?.CurrentVCam;
        if (_focusedVcam is not { } vcam) return;
        (_savedFollow, _savedOrthoSize, _savedVcamPos) = (vcam.Follow, vcam.OrthographicSize, vcam.Transform.Position);
        (vcam.Follow, vcam.OrthographicSize, vcam.Transform.Position) = (null, _savedOrthoSize / zoom, onto);
    }

    private void ZoomOut()
    {
        // Nothing to restore if ZoomIn found no camera or the view was already put back.
        if (_focusedVcam is not { } vcam) return;
        (vcam.Follow, vcam.OrthographicSize, vcam.Transform.Position) = (_savedFollow, _savedOrthoSize, _savedVcamPos);
        (_focusedVcam, _savedFollow) = (null, null);
    }
}
