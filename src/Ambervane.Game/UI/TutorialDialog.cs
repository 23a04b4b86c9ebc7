using Ambervane.Game.Saves;

namespace Ambervane.Game.UI;

/// <summary>How to play, shown at the start of a game until it has been closed once.</summary>
public sealed class TutorialDialog : DialogBaseUI
{
    internal Button? _closeButton;
    internal Image? _blockingOverlay;

    public void OnCloseClicked()
    {
        DataManager.Instance.MarkTutorialShown();
        DialogManager.Instance.Hide(this);
    }

    protected override void OnCreate()
    {
        _closeButton?.Clicked += OnCloseClicked;
        _blockingOverlay?.BlocksPointer = true;
        _blockingOverlay?.RectTransform.Stretch();
    }

    protected override void OnDestroy() => _closeButton?.Clicked -= OnCloseClicked;
}
