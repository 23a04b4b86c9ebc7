/*
 * Runs a day of shop visits: a timer in OnUpdate adds offers to a queue, and
 * TryStartQueueProcessor starts the routine that puts them to the player one by one. A day change
 * resets the counters and the queue, and the workshop round fixes how many visits to show.
 * _generatedToday counts arrivals and stops the timer at the daily limit, while
 * _remainingVisitsToday falls as offers are sent away. Changes to the shown count go out through
 * DispatchVisitCount.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Core;
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Shop;

/// <summary>Customers arrive through the day and queue up, each with an offer for one displayed piece.</summary>
public sealed partial class CustomerVisitManager : SingletonMono<CustomerVisitManager>
{
    private const float FallbackInterval = 30;

    internal SceneGroupCameraSwitcher? _cameraSwitcher;
    internal JewelryDisplayGenerator? _displayGenerator;

    private readonly List<CustomerOffer> _customerQueue = [];
    private int _remainingVisitsToday;
    private int _generatedToday;
    private int _displayTotalToday;
    private float _nextVisitTimer;

    public bool HasWaitingCustomers => _customerQueue.Count > 0;
    public int RemainingVisitsToday => _remainingVisitsToday;
    public int DisplayTotalToday => _displayTotalToday;
    /// <summary>
    /// Capped because the daily limit can exceed the pieces counted for the day: with 5 visits, 1
    /// remaining and a total of 3, the count shows 3, not 4.
    /// </summary>
    public int VisitedToday => Math.Min(DailyVisitCount - _remainingVisitsToday, _displayTotalToday);

    private static int DailyVisitCount => ConfigManager.Instance?.DailyVisitCount ?? 0;
    private static IReadOnlyList<JewelryItemData> OnDisplay => GameManager.Instance?.CollectedJewelry ?? [];

    /// <summary>
    /// The price is saved with each offer, because it was worked out on arrival and is not computed
    /// again on restore.
    /// </summary>
    public void CollectSaveData(GameData data) => data.customerVisit = new()
    {
        remainingVisitsToday = _remainingVisitsToday,
        generatedToday = _generatedToday,
        displayTotalToday = _displayTotalToday,
        nextVisitTimer = _nextVisitTimer,
        queue = _customerQueue.ConvertAll(offer => new CustomerQueueEntry { jewelryId = offer.item.jewelryId, price = offer.price }),
    };

    public void RestoreFromSaveData(GameData data)
    {
        if (data.customerVisit is not { } saved) return;
        (_remainingVisitsToday, _generatedToday) = (saved.remainingVisitsToday, saved.generatedToday);
        (_displayTotalToday, _nextVisitTimer) = (saved.displayTotalToday, saved.nextVisitTimer);
        _customerQueue.Clear();
        foreach (var entry in saved.queue.Where(entry => !string.IsNullOrEmpty(entry.jewelryId)))
        {
            // Offers are matched to pieces by id, so the collected jewelry must be restored before
            // this runs; an entry whose piece is gone is dropped.
            if (OnDisplay.LastOrDefault(item => item.jewelryId == entry.jewelryId) is { } item) _customerQueue.Add(new(item, entry.price));
        }
        DispatchVisitCount();
    }

    protected override void OnAwake()
    {
        MessageManager.Instance().ListenOn<DayChangedMessage>(this, OnDayChanged);
        MessageManager.Instance().ListenOn<SceneSwitchedMessage>(this, OnSceneSwitched);
        MessageManager.Instance().ListenOn<RoundChangedMessage>(this, OnRoundChanged);
    }

    protected override void OnUpdate()
    {
        // The timer stands still while nothing is on display, so EnqueueCustomer has a piece to
        // pick from.
        if (_generatedToday >= DailyVisitCount || OnDisplay.Count == 0) return;
        _nextVisitTimer -= Time.Delta;
        if (_nextVisitTimer <= 0) EnqueueCustomer();
    }

    private static float GetRandomInterval() =>
        ConfigManager.Instance is { } config ? Rng.Range(config.VisitIntervalMin, config.VisitIntervalMax) : FallbackInterval;

    private void OnDayChanged(DayChangedMessage message) => ResetDailyVisits();

    /// <summary>
    /// Leaving the shop ends the wait for an answer without sending the customer away, so the same
    /// offer is put again on return.
    /// </summary>
    private void OnSceneSwitched(SceneSwitchedMessage message)
    {
        if (message.newIndex == SceneGroupCameraSwitcher.ShopIndex) TryStartQueueProcessor();
        else if (message.previousIndex == SceneGroupCameraSwitcher.ShopIndex) _dialogDismissed = true;
    }

    private void OnRoundChanged(RoundChangedMessage message)
    {
        // The total is taken when the workshop round is announced; a later sale does not lower it
        // by itself.
        var total = Math.Min(DailyVisitCount, OnDisplay.Count);
        if (message.roundType != RoundType.ProcessStones || total == _displayTotalToday) return;
        _displayTotalToday = total;
        DispatchVisitCount();
    }

    private void ResetDailyVisits()
    {
        if (ConfigManager.Instance is not { } config) return;
        SetRemainingVisits(config.DailyVisitCount);
        (_generatedToday, _nextVisitTimer) = (0, GetRandomInterval());
        _customerQueue.Clear();
    }

    private void SetRemainingVisits(int remaining)
    {
        _remainingVisitsToday = remaining;
        Log.Info($"[CustomerVisit] 剩余顾客数: {remaining}");
        DispatchVisitCount();
    }

    private void DispatchVisitCount() =>
        MessageManager.Instance().Dispatch(VisitCountChangedMessage.Obtain(VisitedToday, _displayTotalToday));

    private void EnqueueCustomer()
    {
        _generatedToday++;
        _nextVisitTimer = GetRandomInterval();
        var item = OnDisplay[Rng.Range(0, OnDisplay.Count)];
        var price = Coins.For(item.sellPrice);
        _customerQueue.Add(new(item, price));
        // Only a customer who finds the queue empty is announced; later ones wait silently behind.
        if (_customerQueue.Count == 1)
        {
            MessageManager.Instance().Dispatch(CustomerArrivalMessage.Obtain(item, price));
            if (_cameraSwitcher is { IsShopScene: false }) PlaySfxMessage.Send(SfxType.Talk);
        }
        // Does nothing while the routine is running, since that routine reads the queue again
        // after each offer.
        TryStartQueueProcessor();
    }

    public readonly record struct CustomerOffer(JewelryItemData item, int price);
}
