using Ambervane.Tools.Sound.Synthesis;

namespace Ambervane.Tools.Sound.Music;

/// <param name="Octave">Octaves between the tune's tonic and this player's 1.</param>
/// <param name="Level">Decibels, against the other players, of the loudest moment of each passage.</param>
/// <param name="Pan">From -1 on the left to 1 on the right.</param>
internal sealed record Player(Instrument Instrument, int Octave, double Level, double Pan);

/// <summary>The band that plays every tune, and where each of them sits.</summary>
internal static class Ensemble
{
    public static Player Zither { get; } = new(PluckedString.Zither.Play, Octave: 0, Level: 0, Pan: -0.15);

    public static Player Lute { get; } = new(PluckedString.Lute.Play, Octave: 0, Level: -1, Pan: 0.3);

    public static Player BambooFlute { get; } = new(Flute.Play, Octave: 0, Level: -3.5, Pan: 0.15);

    public static Player Accompanist { get; } = new(PluckedString.SoftZither.Play, Octave: -1, Level: -5.5, Pan: -0.35);

    public static Player Bass { get; } = Accompanist with { Octave = -2, Level = -9, Pan = 0 };

    public static Player Bells { get; } = new(Hit((hertz, _) => Struck.Bell(hertz, 3)), Octave: 1, Level: -12, Pan: 0.55);

    public static Player WoodBlock { get; } = new(Hit(Struck.WoodBlock), Octave: 0, Level: -19, Pan: -0.55);

    public static Player Drum { get; } = new(Hit(Struck.Drum), Octave: -2, Level: -14, Pan: 0.1);

    public static Player Gong { get; } = new(Hit((hertz, random) => Struck.Gong(hertz, 7, random)), Octave: -1, Level: -8, Pan: 0);

    public static Player Softer(this Player player, double decibels) => player with { Level = player.Level - decibels };

    private static Instrument Hit(Func<double, Random, float[]> strike) =>
        (notes, random) => Signal.Mix(notes.Select(note => (note.Start, note.Force, strike(Signal.Hertz(note.Key), random))));
}
