namespace Ambervane.Game.Localization;

/// <summary>A text to fill into another, looked up when it is shown, so that it follows a change of language with it.</summary>
public sealed class LocalizedWord(string key)
{
    public string Key => key;

    public override string ToString() => LocalizationManager.Instance?.GetText(key) ?? key;
}
