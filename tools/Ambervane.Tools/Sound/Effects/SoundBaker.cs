/*
 * Renders a table of sound effects to Ogg files, each variant at a set loudness and with its peaks
 * held under a common ceiling. For each variant, Bake runs the Make function, adds the room in
 * InTheShop unless the sound loops, scales it to its level and passes it to Limited. Limiting
 * comes last because the ceiling is absolute and scaling afterwards would move the peaks again.
 */
using Ambervane.Tools.Baking;
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Effects;

internal sealed class SoundBaker : IBaker
{
    // Three effects at this peak and the music at half volume still add up to less than full scale.
    private const double PeakLevel = -12.5;

    /// <summary>
    /// A name ending in _LP marks a loop, which Bake treats differently. Variants must not exceed
    /// the numbers that the Make function can handle: Greeting, for one, indexes an array of three
    /// phrases.
    /// </summary>
    private static readonly Effect[] Effects =
    [
        new("UIclick", InterfaceSounds.Click, Variants: 3, Level: -28),
        new("Talk", ShopSounds.Greeting, Variants: 3, Level: -22),
        new("Income", ShopSounds.Income, Variants: 3, Level: -23),
        new("Pay", ShopSounds.Pay, Variants: 2, Level: -26),
        new("Blueprint_Open", InterfaceSounds.Unroll, Variants: 1, Level: -27),
        new("Blueprint_Click", InterfaceSounds.Chalk, Variants: 3, Level: -30),
        new("Blueprint_Close", InterfaceSounds.RollUp, Variants: 1, Level: -27),
        new("Blueprint_Move", InterfaceSounds.Nudge, Variants: 3, Level: -31),
        new("Machine_Working_LP", StoneSounds.Grinder, Variants: 1, Level: -27),
        new("CutStone", StoneSounds.Open, Variants: 2, Level: -19),
        new("GetStone", StoneSounds.Take, Variants: 2, Level: -23),
        new("ClickStone", StoneSounds.Tap, Variants: 3, Level: -26),
        new("SetStone", StoneSounds.PutDown, Variants: 3, Level: -25),
        new("StartGame", ShopSounds.Begin, Variants: 1, Level: -20),
        new("OpenStore", ShopSounds.Open, Variants: 1, Level: -24),
        new("CloseStore", ShopSounds.Close, Variants: 1, Level: -25),
        new("GuideClick", InterfaceSounds.TurnPage, Variants: 2, Level: -27),
    ];

    public string Name => "sounds";

    /// <summary>
    /// Bake writes through OggFile, so the encoder it relies on is declared here.
    /// </summary>
    public IReadOnlyList<Need> Needs => [OggFile.EncoderNeed];

    public void Bake()
    {
        foreach (var effect in Effects)
        {
            // Each effect has a generator of its own, seeded from its name, so reordering the
            // table or adding a row leaves the other sounds as they were. Renaming an effect
            // usually changes its random details.
            var random = new Random(effect.Name.Sum(letter => letter));
            for (var variant = 0; variant < effect.Variants; variant++)
            {
                var sound = effect.Make(variant, random);
                if (!effect.Name.EndsWith("_LP", StringComparison.Ordinal)) sound = InTheShop(sound, random);
                // An effect with one variant keeps its plain name; Pay, with two, becomes Pay_0
                // and Pay_1.
                var name = effect.Variants == 1 ? effect.Name : $"{effect.Name}_{variant}";
                OggFile.Write($"SFX/{name}", Limited(sound.Scaled(Gain(effect.Level) / sound.Loudness())));
            }
        }
    }

    private static float[] InTheShop(float[] sound, Random random)
    {
        // The echo is mixed in at a fifth of the strength. The high-pass filter then removes what
        // lies below the audible body of the sound before the peak is measured.
        var heard = Mix((0.002, 1, sound), (0, 0.2, sound.Echo(0.5, random))).HighPass(50).Normalized();
        var end = Array.FindLastIndex(heard, sample => Math.Abs(sample) > Gain(-56));
        return heard[..end].FadedOut(0.05);
    }

    /// <summary>Turns the sound down for a few milliseconds around each peak that stands too high.</summary>
    private static float[] Limited(float[] sound)
    {
        // The gain each sample needs on its own: 0.5 for one at twice the ceiling, and 1 for any
        // at or below it, silence included.
        var gains = sound.Select(sample => Math.Min(1, Gain(PeakLevel) / Math.Abs(sample))).ToArray();
        // Forwards, the gain may climb back only slowly, at a rate that takes 12 ms from 0 to 1,
        // so it recovers from 0.5 in 6 ms.
        for (var i = 1; i < gains.Length; i++) gains[i] = Math.Min(gains[i], gains[i - 1] + 1.0 / Samples(0.012));
        // Backwards, the same rule makes the gain start falling before a peak, 1.5 ms ahead for a
        // drop to 0.5. Both passes only lower gains, so no peak gets back over the ceiling.
        for (var i = gains.Length - 2; i >= 0; i--) gains[i] = Math.Min(gains[i], gains[i + 1] + 1.0 / Samples(0.003));
        return [.. sound.Zip(gains, (sample, gain) => (float)(sample * gain))];
    }

    /// <param name="Make">Makes the variant of the given number.</param>
    /// <param name="Level">Decibels at its loudest moment.</param>
    private sealed record Effect(string Name, Func<int, Random, float[]> Make, int Variants, double Level);
}
