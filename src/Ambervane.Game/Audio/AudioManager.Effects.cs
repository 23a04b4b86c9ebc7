/*
 * Plays sound effects by type. LoadEffects fills the map from clips named after the enum's values,
 * and PlaySfx, called directly or through OnPlaySfx, picks one variant at random. Types whose
 * names end in _LP go to a looping source, which StopLoopingSfx stops; the rest are one-shots.
 */
using Ambervane.Game.Messages;

namespace Ambervane.Game.Audio;

public sealed partial class AudioManager
{
    private readonly Dictionary<SfxType, AudioClip[]> _sfxMap = [];
    private readonly HashSet<SfxType> _loopingTypes = [];

    /// <summary>Plays one of the effect's variants. A loop that is already going is left undisturbed.</summary>
    public void PlaySfx(SfxType type)
    {
        if (!_sfxMap.TryGetValue(type, out var variants)) return;
        // LoadEffects stores no empty array, so there is a variant to pick.
        var clip = variants[Rng.Range(0, variants.Length)];
        if (!clip.Exists()) return;
        // Loops share one source, so a different clip replaces the one playing.
        if (!_loopingTypes.Contains(type)) _sfxSource!.PlayOneShot(clip);
        else if (!_loopingSfxSource!.IsPlaying || _loopingSfxSource.Clip != clip)
        {
            _loopingSfxSource.Clip = clip;
            _loopingSfxSource.Play();
        }
    }

    public void StopLoopingSfx()
    {
        if (_loopingSfxSource.Exists() && _loopingSfxSource.IsPlaying) _loopingSfxSource.Stop();
    }

    private void OnPlaySfx(PlaySfxMessage message) => PlaySfx(message.Type);

    private void LoadEffects()
    {
        foreach (var type in Enum.GetValues<SfxType>())
        {
            // Types already in the map keep their clips if this runs again.
            if (type == SfxType.None || _sfxMap.ContainsKey(type)) continue;
            if (type.ToString().EndsWith("_LP", StringComparison.Ordinal)) _loopingTypes.Add(type);
            if (LoadVariants($"Audio/SFX/{type}") is { Length: > 0 } variants) _sfxMap[type] = variants;
        }
    }

    /// <summary>The numbered files up to the first gap, or else the one without a number.</summary>
    private static AudioClip[] LoadVariants(string path)
    {
        // The count so far is the next number to try: with _0, _1 and _3 present, the search ends
        // at _2 with two variants.
        List<AudioClip> variants = [];
        while (AudioClip.Load($"{path}_{variants.Count}") is { } variant) variants.Add(variant);
        if (variants.Count == 0 && AudioClip.Load(path) is { } only) variants.Add(only);
        return [.. variants];
    }
}
