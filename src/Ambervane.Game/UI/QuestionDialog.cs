using Ambervane.Game.Localization;
using Ambervane.Game.Messages;

namespace Ambervane.Game.UI;

/// <summary>A text and two answers. Either answer runs its action and then hides the dialog, which forgets everything.</summary>
public abstract class QuestionDialog : DialogBaseUI
{
    /// <summary>The template binds their clicks.</summary>
    internal Button? _agreeButton, _declineButton;

    private Action? _onAgree, _onDecline;
    private string? _localizedKey;
    private object?[]? _localizedArgs;
    private int _timesHidden;

    /// <summary>False for a mere notice, where both answers only close it.</summary>
    internal bool HasAction => _onAgree != null || _onDecline != null;

    private protected abstract Label? TextLabel { get; }

    /// <summary>The text follows the language for as long as the dialog is open.</summary>
    public void SetupLocalized(string? key, object?[]? formatArgs = null, Action? onAgree = null, Action? onDecline = null)
    {
        (_localizedKey, _localizedArgs, _onAgree, _onDecline) = (key, formatArgs, onAgree, onDecline);
        RefreshLocalizedText();
    }

    public void Setup(string text, Action? onAgree = null, Action? onDecline = null)
    {
        SetupLocalized(null, null, onAgree, onDecline);
        TextLabel?.Text = text;
    }

    public void RefreshLocalizedText()
    {
        if (!string.IsNullOrEmpty(_localizedKey)) TextLabel?.Text = LocalizationManager.Instance.Format(_localizedKey, _localizedArgs);
    }

    public void OnAgreeClicked() => Answer(_onAgree);

    public void OnDeclineClicked() => Answer(_onDecline);

    protected override void OnCreate() => MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);

    protected override void OnDisable()
    {
        _timesHidden++;
        Setup("");
    }

    private void OnLanguageChanged(LanguageChangedMessage message) => RefreshLocalizedText();

    private void Answer(Action? action)
    {
        // An action that hides this dialog and asks something else gets this same one back from the pool, and it must stay up.
        var timesHidden = _timesHidden;
        action?.Invoke();
        if (timesHidden == _timesHidden) DialogManager.Instance.Hide(this);
    }
}
