using System.Globalization;
using Ambervane.Game.Core;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Tovani.Utils;

namespace Ambervane.Game.Localization;

/// <summary>The current language and the texts in it.</summary>
public sealed class LocalizationManager : SingletonMono<LocalizationManager>
{
    private Language currentLanguage = Language.English;

    public Language CurrentLanguage => currentLanguage;

    /// <summary>A text that cannot be found is answered with its key in brackets, so that it shows on screen.</summary>
    public string GetText(string key)
    {
        if (ConfigManager.Instance?.tables is not { } tables) return Missing(key, "配置表尚未加载，无法获取本地化文本");
        if (tables.TbLocalization.GetOrDefault(key) is not { } row) return Missing(key, "本地化键不存在");
        return currentLanguage switch
        {
            Language.English => row.En,
            Language.TraditionalChinese => row.ZhTW,
            _ => row.Zh,
        };
    }

    /// <summary>The text with its placeholders filled. Without arguments, or with too few, it is left as the table has it.</summary>
    public string Format(string key, params object?[]? arguments)
    {
        var text = GetText(key);
        try
        {
            return arguments is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, arguments) : text;
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Every text on screen has changed when this returns. Writing the settings file is left to the caller.</summary>
    public void SetLanguage(Language language)
    {
        if (language == currentLanguage) return;
        currentLanguage = language;
        SaveLanguageToSettings();
        var message = MessageBase.Obtain<LanguageChangedMessage>();
        message.language = language;
        MessageManager.Instance().Dispatch(message);
        DebugManager.LogInfo($"语言已切换为: {language}", LogCategory.Localization);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadLanguageFromSettings();
    }

    private static string Missing(string key, string reason)
    {
        DebugManager.LogWarning($"{reason}: {key}", LogCategory.Localization);
        return $"[{key}]";
    }

    private void LoadLanguageFromSettings()
    {
        currentLanguage = DataManager.Instance.settingsData.language;
        DebugManager.LogInfo($"加载语言设置: {currentLanguage}", LogCategory.Localization);
    }

    private void SaveLanguageToSettings() => DataManager.Instance.settingsData.language = currentLanguage;
}
