/*
 * Handles grinding in focus: brush size, cursor, loupe and whether the shell takes scratches.
 * Progress decides the stage: below 1 the grinder's tools show, and at 1 they give way to the
 * cutting buttons. _scratchingActive is kept apart from _isScratchDone because a suspension halts
 * work that is not finished. UpdateGrinder ties cursor and loupe to the held pointer and turns the
 * wheel into size steps.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Scratching;

namespace Ambervane.Game.Workshop;

// The first half of the work: the brush, its cursor and the loupe, while there is shell left.
public sealed partial class FocusController
{
    /// <summary>
    /// StepBrushSize wraps at this count, so it has to match the values of BrushSize, which must
    /// run from 0 without gaps.
    /// </summary>
    private const int BrushSizeCount = 3;

    internal SceneObject? _brushCursor;
    internal SceneObject? _brushSizeContainer;
    internal Button? _brushSmallButton, _brushMediumButton, _brushLargeButton;
    internal RectTransform? _brushSizeIndicator;
    internal MagnifierController? _magnifierController;
    internal bool _enableMagnifier = true;

    private bool _scratchingActive;
    private bool _isScratchDone;
    private bool _brushCursorVisible;

    public void SetBrushSize(BrushSize size)
    {
        if (!_isFocused || _focusedScratch == null) return;
        _focusedScratch.SetBrushSize(size);
        ShowBrushSize();
    }

    public void CycleBrushSize() => StepBrushSize(1);

    public void SuspendScratching()
    {
        if (!_isFocused) return;
        AllowScratching(false);
        _focusedScratch?.ResetScratchingState();
        // A suspension can come in the middle of a stroke, so the looping sound is stopped here
        // too.
        AudioManager.Instance?.StopLoopingSfx();
    }

    public void ResumeScratching()
    {
        // If the bid came with the last of the shell, declining it must not switch scratching on
        // again.
        if (_isFocused && !_isScratchDone) AllowScratching(true);
    }

    private void BindBrushButtons()
    {
        _brushSmallButton?.Clicked += () => SetBrushSize(BrushSize.Small);
        _brushMediumButton?.Clicked += () => SetBrushSize(BrushSize.Medium);
        _brushLargeButton?.Clicked += () => SetBrushSize(BrushSize.Large);
    }

    private void AllowScratching(bool allowed)
    {
        _scratchingActive = allowed;
        _focusedScratch?.scratchingEnabled = allowed;
    }

    private void OnScratchProgressChanged(float ratio)
    {
        _isScratchDone = ratio >= 1;
        ShowCuttingButtons(_isScratchDone);
        ShowGrinder(!_isScratchDone);
        // Only ever switches off: allowing it below 1 would undo a suspension still in force.
        if (_isScratchDone) AllowScratching(false);
    }

    private void ShowGrinder(bool shown)
    {
        ShowBrushCursor(shown);
        _brushSizeContainer?.SetActive(shown);
        if (!shown) _magnifierController?.HideImmediate();
    }

    private void ShowBrushCursor(bool shown)
    {
        if (shown != _brushCursorVisible) _brushCursor?.SetActive(_brushCursorVisible = shown);
        if (shown) _brushCursor?.Transform.Position = _cachedMouseWorldPos;
    }

    private void ShowBrushSize()
    {
        if (_focusedScratch == null) return;
        // The scale is the diameter: a radius of 0.3 gives 0.6.
        _brushCursor?.Transform.LocalScale = new(2 * _focusedScratch.brushRadius);
        var button = _focusedScratch.CurrentBrushSize switch
        {
            BrushSize.Small => _brushSmallButton,
            BrushSize.Large => _brushLargeButton,
            _ => _brushMediumButton,
        };
        if (button != null) _brushSizeIndicator?.Position = button.Transform.Position;
    }

    private void StepBrushSize(int steps)
    {
        if (_focusedScratch == null) return;
        // The count is added because % keeps the sign in C#: one step back from 0 gives (0 - 1 +
        // 3) % 3 = 2, where -1 % 3 would stay -1.
        SetBrushSize((BrushSize)(((int)_focusedScratch.CurrentBrushSize + steps + BrushSizeCount) % BrushSizeCount));
    }

    private void UpdateGrinder()
    {
        if (!_isScratchDone)
        {
            ShowBrushCursor(Pointer.Held);
            UpdateMagnifier();
        }
        // Only the sign counts, so even a hard spin moves one size per update.
        if (Pointer.Scroll != 0) StepBrushSize(MathF.Sign(Pointer.Scroll));
    }

    private void UpdateMagnifier()
    {
        if (_magnifierController is not { } loupe || !_enableMagnifier || !_scratchingActive || _focusedScratch == null) return;
        // Worked back from the cached world position, so that the loupe goes with the brush
        // cursor; the raw pointer serves only when there is no camera.
        var screenPoint = _mainCamera?.WorldToScreen(_cachedMouseWorldPos) ?? Pointer.Position;
        if (!Pointer.Held || !_focusedScratch.IsBrushInScratchableArea(_cachedMouseWorldPos)) loupe.Hide();
        else if (loupe.IsVisible) loupe.UpdatePosition(screenPoint);
        else loupe.Show(screenPoint);
    }
}
