/*
 * Decides which background tune plays and fades it in over the last one. Scene loads, round
 * changes and endings each pick a clip and a key and meet in CrossFadeToBGM, which drops a request
 * for the tune already chosen. The fade runs as a routine over two sources that swap roles at its
 * end. While _isEnding is set, round changes leave the ending's tune alone.
 */
using System.Collections;
using System.ComponentModel;
using Ambervane.Game.Core;
using Ambervane.Game.Days;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Audio;

public sealed partial class AudioManager
{
    /// <summary>The good ending's panel announces the round again with this as the previous one.</summary>
    private const int AfterEnding = -1;

    [Category("背景音乐")]
    internal AudioClip? _mainMenuBGM, _level01BGM, _level02BGM, _gameWinBGM, _gameOverBGM;

    [Category("设置")]
    internal float _crossFadeDuration = 1.5f;

    private AudioSource _bgmSourceA = null!, _bgmSourceB = null!, _currentBgmSource = null!;
    private Routine? _fadeRoutine;
    /// <summary>
    /// Set when a fade begins, not when it ends, so asking again in mid-fade does nothing. It also
    /// outlasts a tune that does not loop.
    /// </summary>
    private string? _currentBGMKey;
    private bool _isEnding;

    /// <summary>The tune that is already playing is never restarted, and a missing clip changes nothing.</summary>
    public void CrossFadeToBGM(AudioClip? clip, bool loop, string key)
    {
        if (!clip.Exists() || key == _currentBGMKey) return;
        _currentBGMKey = key;
        _fadeRoutine?.Stop();
        _fadeRoutine = StartRoutine(CrossFade(clip, loop));
    }

    public void PlayBGMForCurrentStage()
    {
        // Asking for the game manager makes one, and the boot scene must not have any.
        if (Scene.Active?.Name == BootProcedure.SceneName) return;
        if (Scene.Active?.Name == StartMenuProcedure.SceneName) CrossFadeToBGM(_mainMenuBGM, true, "MainMenu");
        else if (GameManager.Instance is { } game) PlayBGMForRound((RoundType)game.CurrentRound);
    }

    private void LoadTunes()
    {
        // A clip that is already set is kept.
        _mainMenuBGM ??= AudioClip.Load("Audio/BGM/MainMenu_LP");
        _level01BGM ??= AudioClip.Load("Audio/BGM/Level01_LP");
        _level02BGM ??= AudioClip.Load("Audio/BGM/Level02_LP");
        _gameWinBGM ??= AudioClip.Load("Audio/BGM/GameWin");
        _gameOverBGM ??= AudioClip.Load("Audio/BGM/GameOver");
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        _isEnding = false;
        PlayBGMForCurrentStage();
    }

    private void OnRoundChanged(RoundChangedMessage message)
    {
        // The next day begins behind the victory panel, and must not talk over its tune.
        if (message.previousRound == AfterEnding) _isEnding = false;
        if (!_isEnding) PlayBGMForRound(message.roundType);
    }

    private void OnGameEnding(GameEndingMessage message)
    {
        _isEnding = true;
        if (message.isGoodEnding) CrossFadeToBGM(_gameWinBGM, false, "GameWin");
        else CrossFadeToBGM(_gameOverBGM, false, "GameOver");
    }

    private void PlayBGMForRound(RoundType round)
    {
        // Any other round leaves the present tune playing.
        if (round is RoundType.CollectJewelry or RoundType.BuyStones) CrossFadeToBGM(_level01BGM, true, "Level01");
        else if (round is RoundType.ProcessStones) CrossFadeToBGM(_level02BGM, true, "Level02");
    }

    private IEnumerator CrossFade(AudioClip clip, bool loop)
    {
        // _currentBgmSource changes on the last line, so a fade stopped halfway is followed by one
        // between the same two sources in the same direction, with the new clip in place of the
        // half-heard one.
        var from = _currentBgmSource;
        var to = from == _bgmSourceA ? _bgmSourceB : _bgmSourceA;
        (to.Clip, to.Loop, to.Volume) = (clip, loop, 0);
        to.Play();
        for (var elapsed = 0f; elapsed < _crossFadeDuration;)
        {
            elapsed += Time.Delta;
            var t = elapsed / _crossFadeDuration;
            (from.Volume, to.Volume) = (1 - t, t);
            yield return null;
        }
        // The last step can overshoot, with t above 1, so the end volumes are set exactly here. A
        // duration of zero skips the loop and comes straight to this point.
        from.Stop();
        (from.Volume, to.Volume, _currentBgmSource) = (0, 1, to);
    }
}
