using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;

namespace Ambervane.Game.UI;

/// <summary>What the focused stone cost, what it is worth now, and the difference.</summary>
public sealed class JadeiteValueUI : Component
{
    internal Label? _purchasePriceText, _currentPriceText, _currentValueText, _profitText;

    private bool _isFocused;
    private JadeiteRough? _focusedJade;
    private ShellScratchReveal? _focusedScratch;
    private string? _currentPriceLabelKey;

    protected override void OnCreate()
    {
        MessageManager.Instance().ListenOn<FocusStateChangedMessage>(this, OnFocusStateChanged);
        MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);
    }

    protected override void OnStart() => SceneObject.SetActive(false);

    // Late, so that the figures are there in the frame that focus begins and never lag behind the grinder.
    protected override void OnLateUpdate()
    {
        if (!_isFocused || !_focusedJade.Exists()) return;
        var paid = _focusedJade.PurchasePrice;
        var opened = _focusedScratch?.OpenedRatio ?? 0;
        var done = opened >= 1;
        var stoneValue = done ? 0 : opened > 0 ? _focusedScratch!.StoneValue : paid;
        var outlineValue = 0f;
        foreach (var shape in _focusedJade.Shapes) outlineValue += shape.Exists() ? shape.GetCurrentValue() : 0;

        _purchasePriceText?.SetNumber(_focusedJade.Cost);
        var key = done ? "UI_SETPRICE" : "UI_CURRENTPRICE";
        if (key != _currentPriceLabelKey) ShowCaption(_currentPriceLabelKey = key);
        _currentValueText?.SetNumber(Scalar.RoundToInt(done ? outlineValue : stoneValue));

        // Taken from the whole coins shown above it, so that the panel adds up as the player reads it.
        var profit = Scalar.RoundToInt(stoneValue + outlineValue) - _focusedJade.Cost;
        _profitText?.SetNumber(Math.Abs(profit), profit >= 0 ? "+" : "-");
        _profitText?.Color = profit >= 0 ? Color.Green : Color.Red;
    }

    private void OnFocusStateChanged(FocusStateChangedMessage message)
    {
        _isFocused = message.IsEntering;
        _focusedJade = _isFocused ? message.FocusedJade : null;
        _focusedScratch = _focusedJade?.SceneObject.GetInChildren<ShellScratchReveal>();
        SceneObject.SetActive(_focusedJade.Exists());
    }

    private void OnLanguageChanged(LanguageChangedMessage message) => ShowCaption(_currentPriceLabelKey);

    private void ShowCaption(string? key)
    {
        if (key != null) _currentPriceText?.Text = LocalizationManager.Instance?.GetText(key) ?? "";
    }
}
