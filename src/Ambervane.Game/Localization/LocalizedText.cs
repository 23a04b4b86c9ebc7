namespace Ambervane.Game.Localization;

/// <summary>
/// A format argument that is looked up in the table each time the text is written, so that a dialog which is written again
/// after a change of language shows it in the new language too.
/// </summary>
public sealed class LocalizedText(string key)
{
    public string Key => key;

    public override string ToString() => LocalizationManager.Instance.GetText(key);
}
