/*
 * Builds four audio sources, two for music and two for effects, and listens for the messages that
 * ask for a sound or mark a new round or an ending. OnAwake makes the sources, which OnStart needs
 * before it loads the clips, applies the volumes and starts the music.
 */
using Ambervane.Game.Core;
using Ambervane.Game.Messages;

namespace Ambervane.Game.Audio;

/// <summary>Plays the game's music and sound effects at the player's volumes.</summary>
public sealed partial class AudioManager : SingletonMono<AudioManager>
{
    private AudioSource? _sfxSource, _loopingSfxSource;

    protected override void OnAwake()
    {
        _currentBgmSource = _bgmSourceA = SceneObject.Add(new AudioSource { Loop = true, Group = _musicGroup });
        _bgmSourceB = SceneObject.Add(new AudioSource { Loop = true, Group = _musicGroup });
        _sfxSource = SceneObject.Add(new AudioSource { Group = _effectGroup });
        _loopingSfxSource = SceneObject.Add(new AudioSource { Loop = true, Group = _effectGroup });
        MessageManager.Instance().ListenOn<PlaySfxMessage>(this, OnPlaySfx);
        MessageManager.Instance().ListenOn<RoundChangedMessage>(this, OnRoundChanged);
        MessageManager.Instance().ListenOn<GameEndingMessage>(this, OnGameEnding);
    }

    protected override void OnStart()
    {
        // A second manager lives until the end of its first frame, without players.
        if (_sfxSource == null) return;
        LoadAllFromResources();
        ApplyVolumeSettings();
        PlayBGMForCurrentStage();
        Scene.Loaded += OnSceneLoaded;
    }

    /// <summary>
    /// Scene.Loaded would otherwise go on calling a destroyed manager. For a duplicate, which never
    /// subscribed, the removal does nothing.
    /// </summary>
    protected override void OnDestroyOverride() => Scene.Loaded -= OnSceneLoaded;

    private void LoadAllFromResources()
    {
        LoadTunes();
        LoadEffects();
    }
}
