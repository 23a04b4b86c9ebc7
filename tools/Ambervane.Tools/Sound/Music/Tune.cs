using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Music;

/// <param name="Bar">The bar at which the player comes in, counted from 1.</param>
/// <param name="Score">See <see cref="Notation"/>.</param>
internal sealed record Passage(int Bar, Player Player, string Score);

/// <param name="Tonic">The key of degree 1, where 60 is middle C.</param>
/// <param name="Tempo">Beats a minute.</param>
internal sealed record Tune(string Name, int Tonic, double Tempo, int BeatsPerBar, int Bars, Passage[] Passages)
{
    private const double EchoLife = 2.3;
    private const double EchoGain = 0.42;
    private const double LastRing = 3;

    // Everyone plays this many seconds late, so that a loop's seam falls just before the first note and not on it.
    private const double LeadIn = 0.04;

    private double Beat => 60 / Tempo;

    /// <summary>The left and the right channel.</summary>
    public float[][] Perform()
    {
        var random = new Random(Bars);
        var played = Passages.Select(passage => (passage.Player.Pan, Sound: Play(passage, random))).ToList();
        var together = Mix(played.Select(line => (0.0, Math.Sqrt(0.5), line.Sound)));

        float[] Channel(int side)
        {
            var direct = Mix(played.Select(line => (0.0, Math.Sqrt((1 + side * line.Pan) / 2), line.Sound)));
            return Finish(Mix((0, 1, direct), (0, EchoGain, together.Echo(EchoLife, random))).HighPass(45));
        }
        return [Channel(-1), Channel(1)];
    }

    private float[] Finish(float[] sound)
    {
        var seconds = Bars * BeatsPerBar * Beat;
        if (Name.EndsWith("_LP", StringComparison.Ordinal)) return sound.Wrapped(seconds);
        return sound[..Math.Min(sound.Length, Samples(seconds + LastRing))].FadedOut(LastRing);
    }

    private float[] Play(Passage passage, Random random)
    {
        var player = passage.Player;
        var notes = Notation.Read(passage.Score, Tonic + 12 * player.Octave, BeatsPerBar);
        var sound = player.Instrument([.. notes.Select(note => Interpret(note, random))], random);
        return Mix(((passage.Bar - 1) * BeatsPerBar * Beat, Gain(player.Level) / sound.Loudness(), sound));
    }

    /// <summary>Times a note in seconds, a little unevenly, and leans into the middle of each phrase of four bars.</summary>
    private Note Interpret(Note note, Random random) => note with
    {
        Start = LeadIn + note.Start * Beat + random.Between(-0.009, 0.009),
        Length = note.Length * Beat,
        Force = note.Force * random.Between(0.88, 1) * (0.85 + 0.15 * Math.Abs(Math.Sin(Math.PI * note.Start / (4 * BeatsPerBar)))),
    };
}
