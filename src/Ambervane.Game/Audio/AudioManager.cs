using Ambervane.Game.Core;

namespace Ambervane.Game.Audio;

public sealed partial class AudioManager : SingletonMono<AudioManager>
{
    public void SetMasterVolume(float volume) { }

    public void SetMusicVolume(float volume) { }

    public void SetSfxVolume(float volume) { }
    public void StopLoopingSfx() { }
}
