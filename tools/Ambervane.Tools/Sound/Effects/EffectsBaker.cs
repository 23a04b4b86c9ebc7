/*
 * Synthesises the sound effects listed in a table and writes each variant as an Ogg file under
 * SFX. Bake calls the effect's Make function, passes the result through InTheShop unless it is a
 * loop, and lets Leveled set its loudness and bend its peaks under a ceiling. The order matters:
 * InTheShop normalises the sound, which would undo a level set earlier.
 */
using Ambervane.Tools.Baking;
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Effects;

internal sealed class EffectsBaker : IBaker
{
    // Three effects at this peak and the music at half volume still add up to less than full scale.
    private const double PeakLevel = -12.2;

    private static readonly Effect[] Effects =
    [
        new("UIclick", InterfaceSounds.Click, Variants: 3, Level: -29),
        new("Talk", ShopSounds.Greeting, Variants: 3, Level: -23),
        new("Income", ShopSounds.Income, Variants: 3, Level: -23),
        new("Pay", ShopSounds.Pay, Variants: 2, Level: -26),
        new("Blueprint_Open", InterfaceSounds.Unroll, Variants: 1, Level: -27),
        new("Blueprint_Click", InterfaceSounds.Chalk, Variants: 3, Level: -30),
        new("Blueprint_Close", InterfaceSounds.RollUp, Variants: 1, Level: -27),
        new("Blueprint_Move", InterfaceSounds.Nudge, Variants: 3, Level: -31),
        new("Machine_Working_LP", StoneSounds.Grinder, Variants: 1, Level: -26),
        new("CutStone", StoneSounds.Open, Variants: 2, Level: -19),
        new("GetStone", StoneSounds.Take, Variants: 2, Level: -23),
        new("ClickStone", StoneSounds.Tap, Variants: 3, Level: -28),
        new("SetStone", StoneSounds.PutDown, Variants: 3, Level: -26),
        new("StartGame", ShopSounds.Begin, Variants: 1, Level: -20),
        new("OpenStore", ShopSounds.Open, Variants: 1, Level: -24),
        new("CloseStore", ShopSounds.Close, Variants: 1, Level: -25),
        new("GuideClick", InterfaceSounds.TurnPage, Variants: 2, Level: -27),
    ];

    public string Name => "effects";

    public void Bake()
    {
        foreach (var effect in Effects)
        {
            // The seed is the sum of the name's character codes, 298 for "Pay", which is the same
            // in every run, unlike a string's hash code. Variants share the generator, so a change
            // in how many numbers one draws alters the later variants of that effect but no other
            // effect.
            var random = new Random(effect.Name.Sum(letter => letter));
            for (var variant = 0; variant < effect.Variants; variant++)
            {
                var sound = effect.Make(variant, random);
                // A loop must keep its exact length and its matching ends, which the echo, the
                // trimming and the fade would spoil.
                if (!effect.Name.EndsWith("_LP", StringComparison.Ordinal)) sound = InTheShop(sound, random);
                OggFile.Write(effect.Variants == 1 ? $"SFX/{effect.Name}" : $"SFX/{effect.Name}_{variant}", Leveled(sound, effect.Level));
            }
        }
    }

    private static float[] InTheShop(float[] sound, Random random)
    {
        var heard = Mix((0.002, 1, sound), (0, 0.2, sound.Echo(0.5, random))).HighPass(50).Normalized();
        // Normalising first makes this threshold relative to the sound's own peak. What follows
        // the last sample above it is cut, and the fade hides the cut.
        var end = Array.FindLastIndex(heard, sample => Math.Abs(sample) > Gain(-56));
        return heard[..end].FadedOut(0.05);
    }

    /// <summary>Brings a sound to its level and rounds off the few peaks that would then stand too high.</summary>
    private static float[] Leveled(float[] sound, double level)
    {
        var ceiling = Gain(PeakLevel);
        // The divisor is close to 1 for quiet samples and grows with loud ones: at half the
        // ceiling a sample loses about 0.3%, at the ceiling about 11%, and beyond that it
        // approaches the ceiling without passing it. The even power leaves the sign alone.
        return [.. sound.Scaled(Gain(level) / sound.Loudness()).Select(sample => (float)(sample / Math.Pow(1 + Math.Pow(sample / ceiling, 6), 1.0 / 6)))];
    }

    /// <param name="Make">Makes the variant of the given number.</param>
    /// <param name="Level">Decibels at its loudest moment.</param>
    private sealed record Effect(string Name, Func<int, Random, float[]> Make, int Variants, double Level);
}
