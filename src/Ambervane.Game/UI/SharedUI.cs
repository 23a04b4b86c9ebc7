/*
 * Fills the top bar's labels, first from the current values at start and then from messages. Coins
 * go straight to their label. Day and language changes both lead to ShowDay, which works out the
 * date, rent and days left afresh.
 */
using Ambervane.Game.Days;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.UI;

/// <summary>The top bar: coins, day, and the next rent.</summary>
public sealed class SharedUI : Component
{
    internal Label? _valuesText, _dateText, _goalText, _dueDateText;

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<CoinsChangedMessage>(this, OnCoinsChanged);
        MessageManager.Instance().ListenOn<DayChangedMessage>(this, OnDayChanged);
        MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);
    }

    protected override void OnStart()
    {
        _valuesText?.SetNumber(DataManager.Instance?.Coins ?? 0);
        ShowDay(GameManager.Instance?.CurrentDay ?? 0);
    }

    private void OnCoinsChanged(CoinsChangedMessage message) => _valuesText?.SetNumber(message.NewCoins);

    private void OnDayChanged(DayChangedMessage message) => ShowDay(message.newDay);

    private void OnLanguageChanged(LanguageChangedMessage message) => ShowDay(GameManager.Instance?.CurrentDay ?? 0);

    private void ShowDay(int dayFromZero)
    {
        // The game counts days from 0, the rent lookups from 1: for a stored day 4, day is 5, and
        // rent due on 7 is 2 days off.
        var day = dayFromZero + 1;
        _dateText?.SetNumber(day);
        // The date needs neither tuning nor words, so it is written before this exit.
        if (ConfigManager.Instance is not { } config || LocalizationManager.Instance is not { } words) return;

        var rent = config.GetDayTargetInfo(day);
        // Endless rent is asked for only once the first lookup finds no target.
        if (!rent.hasTarget && DataManager.Instance?.currentData is { isEndlessMode: true }) rent = config.GetEndlessDayTargetInfo(day);
        var daysLeft = rent.targetDay - day;
        var when = daysLeft > 0 ? daysLeft + words.GetText("UI_PAYMENTDAY") : words.GetText("UI_TODAY");
        _goalText?.Text = rent.hasTarget ? $"{words.GetText("UI_RENT")}:{rent.targetAmount}" : "";
        _dueDateText?.Text = rent.hasTarget ? words.GetText("UI_PAYMENT") + when : "";
    }
}
