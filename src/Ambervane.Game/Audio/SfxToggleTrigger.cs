using Ambervane.Game.Messages;

namespace Ambervane.Game.Audio;

/// <summary>Gives a button that opens and closes something a sound for each.</summary>
public sealed class SfxToggleTrigger : Component
{
    internal SfxType _openSound, _closeSound;

    private bool _isOpen;

    public void Play()
    {
        var sound = _isOpen ? _closeSound : _openSound;
        if (sound != SfxType.None) PlaySfxMessage.Send(sound);
        _isOpen = !_isOpen;
    }

    public void SetState(bool isOpen) => _isOpen = isOpen;
}
