/*
 * Keeps the workshop's bar in step with focus, coins and customers. Entering focus hides the two
 * buttons that lead away and shows _angleGrinderSize, and leaving it does the reverse. The coin
 * text is read from the saved data at start and from then on follows the coin messages. The
 * reminder takes nothing from the messages that prompt it, but asks the customer manager afresh
 * each time.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;

namespace Ambervane.Game.UI;

/// <summary>The workshop's bar: ending the day, the way to the shop, and a reminder that customers are waiting there.</summary>
public sealed class WorkSceneUI : Component
{
    internal Button? _endTodayButton, _switchShopButton;
    internal Image? _customerReminderImage;
    internal Label? _coinText;
    internal SceneObject? _angleGrinderSize;

    private CustomerVisitManager? _customerManager;

    public void OnEndTodayClicked() => GameManager.Instance?.FinishProcessingAndReturn();

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);
        MessageManager.Instance().ListenOn<CoinsChangedMessage>(this, OnCoinsChanged);
        MessageManager.Instance().ListenOn<CustomerArrivalMessage>(this, OnCustomerArrival);
        MessageManager.Instance().ListenOn<SceneSwitchedMessage>(this, OnSceneSwitched);
    }

    protected override void OnStart()
    {
        _customerManager = Scene.Find<CustomerVisitManager>();
        _coinText?.SetNumber(DataManager.Instance?.Coins ?? 0);
        RefreshReminder();
    }

    private void OnFocusStateChanged(FocusStateChangedMessage message)
    {
        _endTodayButton?.SceneObject.SetActive(!message.IsEntering);
        _switchShopButton?.SceneObject.SetActive(!message.IsEntering);
        _angleGrinderSize?.SetActive(message.IsEntering);
    }

    private void OnCoinsChanged(CoinsChangedMessage message) => _coinText?.SetNumber(message.NewCoins);

    private void OnCustomerArrival(CustomerArrivalMessage message)
    {
        // An arrival while the bar is inactive is passed over, as the next scene switch refreshes
        // the reminder anyway.
        if (SceneObject.ActiveInHierarchy) RefreshReminder();
    }

    private void OnSceneSwitched(SceneSwitchedMessage message) => RefreshReminder();

    /// <summary>
    /// The pattern also fails on a null manager, so the reminder is hidden when none was found.
    /// </summary>
    private void RefreshReminder() => _customerReminderImage?.SceneObject.SetActive(_customerManager is { HasWaitingCustomers: true });
}
