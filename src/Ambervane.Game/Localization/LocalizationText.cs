/*
 * Writes the text for a key to a label, at the start, on a new key and on each
 * LanguageChangedMessage. All three go through UpdateText, which asks LocalizationManager afresh.
 */
using Ambervane.Game.Messages;

namespace Ambervane.Game.Localization;

/// <summary>Keeps a label showing one text in the current language.</summary>
public sealed class LocalizationText : Component
{
    public string? localizationKey;
    public Label? tmpText;

    public void SetLocalizationKey(string? key)
    {
        localizationKey = key;
        UpdateText();
    }

    public void UpdateText()
    {
        // Clearing the key leaves the label with its last text.
        if (string.IsNullOrEmpty(localizationKey)) return;
        var text = LocalizationManager.Instance.GetText(localizationKey);
        if (tmpText.Exists()) tmpText.Text = text;
    }

    protected override void OnStart()
    {
        MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);
        UpdateText();
    }

    private void OnLanguageChanged(LanguageChangedMessage message) => UpdateText();
}
