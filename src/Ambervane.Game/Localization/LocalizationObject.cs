using Ambervane.Game.Messages;

namespace Ambervane.Game.Localization;

/// <summary>Shows the objects that belong to the current language, such as pictures with writing in them, and hides the others.</summary>
public sealed class LocalizationObject : Component
{
    internal List<LanguageObjectPair> _languageObjects = [];

    public void ApplyLanguage(Language language)
    {
        foreach (var pair in _languageObjects)
        {
            if (pair.gameObject.Exists()) pair.gameObject.SetActive(pair.language == language);
        }
    }

    protected override void OnStart()
    {
        MessageManager.Instance().ListenOn<LanguageChangedMessage>(this, OnLanguageChanged);
        ApplyLanguage(LocalizationManager.Instance.CurrentLanguage);
    }

    private void OnLanguageChanged(LanguageChangedMessage message) => ApplyLanguage(message.language);

    public readonly record struct LanguageObjectPair(Language language, SceneObject? gameObject);
}
