/*
 * Carries the chosen language; the sender sets the field itself after obtaining the message.
 */
using Ambervane.Game.Localization;

namespace Ambervane.Game.Messages;

/// <summary>The player chose another language.</summary>
public sealed class LanguageChangedMessage : MessageBase, IDisposable
{
    public Language language;

    public void Dispose()
    {
        language = default;
        Free(this);
    }
}
