using Ambervane.Game.Localization;

namespace Ambervane.Game.UI;

/// <summary>Shows the text of whichever key it is given each frame.</summary>
public sealed class HintLine(LocalizationText text, Func<string> currentKey) : Component
{
    protected override void OnLateUpdate()
    {
        var key = currentKey();
        if (key != text.localizationKey) text.SetLocalizationKey(key);
    }
}
