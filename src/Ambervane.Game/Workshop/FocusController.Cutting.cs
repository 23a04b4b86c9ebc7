/*
 * Takes a stone from bare jade to submitted shapes. The blueprint button toggles the catalogue
 * panel, and each change in the stone's shapes decides whether production can be pressed.
 * Production checks the fit, captures the shapes, submits them to GameManager, marks the stone
 * processed and leaves focus.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;

namespace Ambervane.Game.Workshop;

// The second half of the work: the catalogue and production, once the shell is gone.
public sealed partial class FocusController
{
    internal SceneObject? _blueprintButton;
    internal BlueprintPanel? _blueprintPanel;
    internal Button? _produceButton;

    public void OnBlueprintClicked()
    {
        // Whether to open or close is read from the panel itself, so it holds even if the panel
        // was hidden elsewhere.
        if (_isFocused && _focusedJade.Exists() && _blueprintPanel != null) ShowBlueprintPanel(!_blueprintPanel.SceneObject.ActiveSelf);
    }

    public void OnProduceClicked()
    {
        if (!_isFocused || _focusedJade is not { IsDestroyed: false, IsProcessed: false } stone) return;
        var shapes = stone.Shapes.Where(shape => shape.Exists()).ToList();
        // A single misfit stops the whole production, and the feedback is then refreshed on every
        // shape, not just the first that failed.
        if (!shapes.TrueForAll(shape => shape.CanFit(stone, out _)))
        {
            shapes.ForEach(JadeShapeAdjustUI.RefreshFitFeedback);
            return;
        }

        shapes.ForEach(shape => shape.CaptureShapeData());
        GameManager.Instance?.SubmitJadeShapes(stone.Shapes);
        // From here on, the test at the top turns away another press for this stone.
        stone.IsProcessed = true;
        stone.ShowProcessingIndicator();
        ExitFocus();
    }

    private void OnJadeShapeInstancesChanged(JadeShapeInstancesChangedMessage message) => RefreshProduceButton();

    private void RefreshProduceButton() => _produceButton?.Interactable = _focusedJade.Exists() && _focusedJade.Shapes.Count > 0;

    private void ShowCuttingButtons(bool shown)
    {
        _blueprintButton?.SetActive(shown);
        _produceButton?.SceneObject.SetActive(shown);
        if (shown) RefreshProduceButton();
    }

    private void ShowBlueprintPanel(bool open)
    {
        if (open)
        {
            _blueprintPanel?.Setup(_focusedJade);
            _blueprintPanel?.Show();
        }
        else _blueprintPanel?.Hide();
        _blueprintButton?.Get<SfxToggleTrigger>()?.SetState(open);
    }
}
