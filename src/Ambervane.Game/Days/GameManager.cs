using System.Collections;
using System.ComponentModel;
using Ambervane.Game.Core;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Days;

/// <summary>The calendar. A day is three rounds (lay out yesterday's jewelry, buy stones, work them) and then perhaps the rent.</summary>
public sealed partial class GameManager : SingletonMono<GameManager>
{
    [Description("场景组摄像机切换器，用于回合切换时切换场景")]
    internal SceneGroupCameraSwitcher? _cameraSwitcher;

    [Description("聚焦控制器引用，叫价卖出时用于退出聚焦")]
    internal FocusController? _focusController;

    [Description("全部还款成功后播放的 Good Ending 预制体")]
    internal ITemplate<SceneObject>? _goodEndingPrefab;

    [Description("钱不够还款时播放的 Bad Ending 预制体")]
    internal ITemplate<SceneObject>? _badEndingPrefab;

    [Description("放置 Ending 预制体的 Canvas")]
    internal Canvas? _canvas;

    internal JewelryDisplayGenerator? _displayGenerator;
    internal int _currentDay;
    internal int _currentRound = (int)RoundType.CollectJewelry;

    private bool _gameInitialized;

    /// <summary>Counted from 0; the player and the rent schedule count from 1.</summary>
    public int CurrentDay => _currentDay;

    public int CurrentRound => _currentRound;
    public RoundType CurrentRoundType => (RoundType)_currentRound;

    /// <summary>Only the first call counts: play goes on in the same scene after the good ending.</summary>
    public void Initialize()
    {
        if (_gameInitialized) return;
        _gameInitialized = true;
        var data = DataManager.Instance.currentData;
        RestoreAllFromSave(data);
        DispatchDayChanged(previousDay: -1);
        DispatchRoundChanged(0, _currentRound);
        _cameraSwitcher?.SwitchTo(SceneGroupCameraSwitcher.ShopIndex);
        if (data is not { tutorialShown: true }) DialogManager.Instance.Show<TutorialDialog>();
        DataManager.Instance.TellOfUnreadableSave();
    }

    public void EndRound()
    {
        switch (CurrentRoundType)
        {
            case RoundType.BuyStones: StartProcessingRound(); break;
            case RoundType.ProcessStones: EndDayInternal(); break;
            default: DispatchRoundChanged(_currentRound, ++_currentRound); break;
        }
    }

    public void StartProcessingRound()
    {
        if (CurrentRoundType != RoundType.BuyStones)
        {
            Log.Warning("[GameManager] 当前回合不是 BuyStones (Round 2)，无法进入加工");
            return;
        }
        _cameraSwitcher?.SwitchTo(SceneGroupCameraSwitcher.WorkshopIndex);
        _currentRound = (int)RoundType.ProcessStones;
        DispatchRoundChanged((int)RoundType.BuyStones, _currentRound);
    }

    public void FinishProcessingAndReturn() => EndRound();

    internal static void DispatchRoundChanged(int previousRound, int newRound)
    {
        var message = MessageBase.Obtain<RoundChangedMessage>();
        (message.previousRound, message.newRound, message.roundType) = (previousRound, newRound, (RoundType)newRound);
        MessageManager.Instance().Dispatch(message);
    }

    private void DispatchDayChanged(int previousDay)
    {
        var message = MessageBase.Obtain<DayChangedMessage>();
        (message.previousDay, message.newDay) = (previousDay, _currentDay);
        MessageManager.Instance().Dispatch(message);
    }

    private void EndDayInternal()
    {
        var (wallet, config, displayDay) = (DataManager.Instance, ConfigManager.Instance, _currentDay + 1);
        var isEndless = wallet.currentData is { isEndlessMode: true };
        var rent = config.GetDayTargetInfo(displayDay);
        if (isEndless && !rent.hasTarget) rent = config.GetEndlessDayTargetInfo(displayDay);

        var isDue = rent.hasTarget && rent.isRepaymentToday;
        if (isDue && !wallet.SpendCoins(rent.targetAmount))
        {
            Log.Info("你输了");
            TriggerEnding(_badEndingPrefab, isGoodEnding: false);
            return;
        }

        var hasWon = isDue && rent.isLastTarget && !isEndless;
        if (hasWon) wallet.currentData!.isEndlessMode = true;
        AdvanceDay();
        if (hasWon) TriggerEnding(_goodEndingPrefab, isGoodEnding: true);
    }

    private void AdvanceDay()
    {
        DispatchDayChanged(previousDay: _currentDay++);
        var previousRound = _currentRound;
        _currentRound = (int)RoundType.CollectJewelry;
        _cameraSwitcher?.SwitchTo(SceneGroupCameraSwitcher.ShopIndex);

        // With nothing to lay out, the display ends its round inside this call, and the save records the market round.
        DispatchRoundChanged(previousRound, _currentRound);
        CollectAndSave();
        StartRoutine(ReturnTheDaysMemory());
    }

    /// <summary>
    /// The collector keeps what a day's stones and save took for the next day's, on top of what that day takes. Once the
    /// old market is gone, a frame later, it is made to give all of it back: it takes a few milliseconds, once a day.
    /// </summary>
    private static IEnumerator ReturnTheDaysMemory()
    {
        yield return null;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
