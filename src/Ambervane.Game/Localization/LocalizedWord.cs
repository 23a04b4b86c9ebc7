namespace Ambervane.Game.Localization;

/// <summary>
/// A text to fill into another, looked up in the table each time it is written, so that a dialog written again after a
/// change of language shows it in the new language too. Once the game is quitting there is no table: it is its key.
/// </summary>
public sealed class LocalizedWord(string key)
{
    public string Key => key;

    public override string ToString() => LocalizationManager.Instance?.GetText(key) ?? key;
}
