/*
 * Sends its sound as a message when played; None sends nothing.
 */
using Ambervane.Game.Messages;

namespace Ambervane.Game.Audio;

/// <summary>Gives a button its sound.</summary>
public sealed class SfxTrigger : Component
{
    internal SfxType _sfxType;

    public void Play()
    {
        if (_sfxType != SfxType.None) PlaySfxMessage.Send(_sfxType);
    }
}
