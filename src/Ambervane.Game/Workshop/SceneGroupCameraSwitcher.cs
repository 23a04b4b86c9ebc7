/*
 * Switches between views by giving the chosen entry's camera the higher priority and showing only
 * its panel. SwitchTo does the work for the buttons' methods and for swipes, closes open dialogs
 * and announces the change with SceneSwitchedMessage. Swipes are ignored while a stone is focused,
 * which it learns from FocusStateChangedMessage.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.UI;
using Tovani.Input;

namespace Ambervane.Game.Workshop;

public readonly record struct SceneGroupEntry(VirtualCamera? vcam, SceneObject? uiPanel);

/// <summary>Moves the view between the workshop and the shop, each with its own camera and panel.</summary>
public sealed class SceneGroupCameraSwitcher : Component
{
    public const int WorkshopIndex = 0, ShopIndex = 1;

    private const int ShownPriority = 10;

    internal SceneGroupEntry[] _entries = [];
    internal InputManager? _inputManager;

    /// <summary>
    /// -1 until the first switch, so that switching to index 0 is then a real change; listeners get
    /// -1 as the previous index.
    /// </summary>
    private int _currentIndex = -1;
    private bool _isFocused;

    public bool IsShopScene => _currentIndex == ShopIndex;

    /// <summary>
    /// Null if no camera exists with a priority of at least 0; on a tie the earlier entry wins.
    /// </summary>
    public VirtualCamera? CurrentVCam =>
        _entries.Select(entry => entry.vcam).Where(vcam => vcam.Exists() && vcam.Priority >= 0).MaxBy(vcam => vcam!.Priority);

    public void SwitchToShop() => SwitchTo(ShopIndex);

    public void SwitchToWork() => SwitchTo(WorkshopIndex);

    public void SwitchTo(int index)
    {
        // An unknown index or the current one changes nothing and sends no message.
        if (index < 0 || index >= _entries.Length || index == _currentIndex) return;
        var previousIndex = _currentIndex;
        _currentIndex = index;
        for (var i = 0; i < _entries.Length; i++)
        {
            _entries[i].vcam?.Priority = i == index ? ShownPriority : 0;
            _entries[i].uiPanel?.SetActive(i == index);
        }
        DialogManager.Instance?.HideAll();

        var message = MessageBase.Obtain<SceneSwitchedMessage>();
        (message.previousIndex, message.newIndex) = (previousIndex, index);
        MessageManager.Instance().Dispatch(message);
    }

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);
        _inputManager?.OnSwipeEnded += HandleSwipe;
        foreach (var (vcam, uiPanel) in _entries)
        {
            // The cameras all stay active, as SwitchTo tells them apart by priority alone, while
            // the panels stay hidden until the first switch.
            vcam?.SceneObject.SetActive(true);
            uiPanel?.SetActive(false);
        }
    }

    protected override void OnDestroy() => _inputManager?.OnSwipeEnded -= HandleSwipe;

    private void OnFocusStateChanged(FocusStateChangedMessage message) => _isFocused = message.IsEntering;

    private void HandleSwipe(PointerData pointer, SwipeDirection direction, float distance, float velocity)
    {
        // A flick that starts on a panel, such as a volume slider's, is meant for that panel.
        if (_isFocused || EventSystem.PressBeganOverUI) return;
        // A swipe to the shop works in any round, but the way back only in a ProcessStones round;
        // without a GameManager it stays shut.
        if (direction == SwipeDirection.Right) SwitchToShop();
        else if (direction == SwipeDirection.Left && GameManager.Instance?.CurrentRoundType == RoundType.ProcessStones) SwitchToWork();
    }
}
