/*
 * Keeps the shop bar in step with the round and the day by listening to messages instead of
 * polling. The two buttons exclude each other: one shows in BuyStones, the other in ProcessStones.
 * The customer panel opens when the round turns to ProcessStones and closes on a day change. Its
 * text comes from the counts a visit message carries or, on a switch to the shop, from the
 * customer manager looked up at start.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.UI;

/// <summary>The shop's bar: the way on to the workshop, and the count of today's customers.</summary>
public sealed class ShopSceneUI : Component
{
    internal Button? _switchWorkButton, _completeButton;
    internal SceneObject? _customerVisitPanel;
    internal Label? _customerVisitText;

    private CustomerVisitManager? _customerManager;

    public void OnCompleteClicked() => GameManager.Instance?.StartProcessingRound();

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<RoundChangedMessage>(this, OnRoundChanged);
        MessageManager.Instance().ListenOn<VisitCountChangedMessage>(this, OnVisitCountChanged);
        MessageManager.Instance().ListenOn<DayChangedMessage>(this, OnDayChanged);
        MessageManager.Instance().ListenOn<SceneSwitchedMessage>(this, OnSceneSwitched);
    }

    protected override void OnStart()
    {
        _customerManager = Scene.Find<CustomerVisitManager>();
        ApplyRoundState();
        _customerVisitPanel?.SetActive(false);
    }

    private void OnRoundChanged(RoundChangedMessage message)
    {
        if (message.newRound == (int)RoundType.ProcessStones) _customerVisitPanel?.SetActive(true);
        ApplyRoundState();
    }

    private void OnVisitCountChanged(VisitCountChangedMessage message) => ShowCount(message.Visited, message.Total);

    private void OnDayChanged(DayChangedMessage message) => _customerVisitPanel?.SetActive(false);

    private void OnSceneSwitched(SceneSwitchedMessage message)
    {
        // The switch message carries no counts, so they are read from the manager; until OnStart
        // has found one, the text is left alone.
        if (message.newIndex != SceneGroupCameraSwitcher.ShopIndex || _customerManager is not { } visits) return;
        ShowCount(visits.VisitedToday, visits.DisplayTotalToday);
    }

    private void ApplyRoundState()
    {
        // Without a GameManager the round is null, which equals neither type, so both buttons are
        // hidden.
        var round = GameManager.Instance?.CurrentRoundType;
        _switchWorkButton?.SceneObject.SetActive(round == RoundType.ProcessStones);
        _completeButton?.SceneObject.SetActive(round == RoundType.BuyStones);
    }

    private void ShowCount(int visited, int total) => _customerVisitText?.Text = $"顾客:{visited}/{total}";
}
