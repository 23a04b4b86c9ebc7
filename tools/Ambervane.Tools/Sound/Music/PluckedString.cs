using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Synthesis.Signal;

namespace Ambervane.Tools.Sound.Music;

/// <param name="Life">Seconds that middle C rings; lower strings ring longer.</param>
/// <param name="Brightness">Hertz above which the overtones weaken.</param>
/// <param name="PluckPoint">Where the string is plucked, as a share of its length.</param>
/// <param name="Body">Hertz at which the sound box answers most.</param>
/// <param name="Linger">Seconds that a note sounds on past its written length.</param>
internal sealed record PluckedString(double Life, double Brightness, double PluckPoint, double Body, double Linger)
{
    private const double Stiffness = 0.00003;
    private const double GraceLength = 0.075;
    private const double TremoloStroke = 0.082;

    public static PluckedString Zither { get; } = new(Life: 8, Brightness: 2800, PluckPoint: 0.13, Body: 420, Linger: 1.7);

    /// <summary>The zither played with the flesh of the finger, for accompaniment.</summary>
    public static PluckedString SoftZither { get; } = Zither with { Brightness = 1300, PluckPoint = 0.21 };

    public static PluckedString Lute { get; } = new(Life: 3, Brightness: 3000, PluckPoint: 0.1, Body: 620, Linger: 0.45);

    public float[] Play(IReadOnlyList<Note> notes, Random random) =>
        Mix(notes.SelectMany(note => Strokes(note, random)).Select(stroke => (stroke.Start, stroke.Force, Pluck(stroke, random))));

    private static IEnumerable<Note> Strokes(Note note, Random random) => note.Ornament switch
    {
        Ornament.GraceAbove =>
        [
            note with { Start = Math.Max(0, note.Start - GraceLength), Key = note.Key + note.Neighbors.Above, Length = 0, Force = 0.45 },
            note,
        ],
        Ornament.Tremolo => Tremolo(note, (int)(note.Length * 0.8 / TremoloStroke), random),
        _ => [note],
    };

    private static IEnumerable<Note> Tremolo(Note note, int strokes, Random random) => Enumerable.Range(1, strokes)
        .Select(n => note with
        {
            Start = note.Start + n * TremoloStroke + random.Between(-0.006, 0.006),
            Length = n < strokes ? 0 : 0.4,
            Force = note.Force * random.Between(0.42, 0.56) * (1 - 0.55 * n / strokes),
        })
        .Prepend(note with { Length = 0 });

    private float[] Pluck(Note note, Random random)
    {
        var sound = Mode.Ring(0.002, Overtones(Hertz(note.Key), note.Force, random));

        // A note without length is cut short by the next stroke on its string.
        var damping = note.Length > 0 ? Linger : 0.2;
        var held = sound[..Math.Min(sound.Length, Samples(note.Length + damping))].Bent(time => Pressure(note, time));
        return Mix(
            (0, 1, held.FadedOut(damping)),
            (0, 0.07, Struck.Tick(Brightness, 0.02, random)),
            (0, 0.07, Struck.Lump(Body / 2, 0.09, random)));
    }

    private IEnumerable<Mode> Overtones(double hertz, double force, Random random)
    {
        var point = PluckPoint * random.Between(0.9, 1.1);
        for (var n = 1; n <= 36; n++)
        {
            var frequency = hertz * n * Math.Sqrt(1 + Stiffness * n * n);
            var box = 1 + 0.8 / (1 + 4 * Math.Pow(Math.Log2(frequency / Body), 2));
            var strength = box * Math.Sin(Math.PI * n * point) / Math.Pow(n, 1.2) / (1 + Math.Pow(frequency / (Brightness * force), 2));
            var life = Life * Math.Pow(262 / hertz, 0.35) / (1 + Math.Pow(frequency / 2000, 1.3));

            // Swinging towards the sound board is loud and soon spent; swinging along it is faint and lasts.
            yield return new Mode(frequency * 1.0009, strength, life * 0.35);
            yield return new Mode(frequency, strength * 0.85, life);
        }
    }

    /// <summary>Semitones by which the left hand, pressing behind the bridge, bends the string.</summary>
    private static double Pressure(Note note, double time) => note.Ornament switch
    {
        Ornament.SlideUp => note.Neighbors.Below * (1 - Ease((time - 0.05) / 0.16)),
        Ornament.Vibrato => 0.26 * Ease((time - 0.18) / 0.35) * (0.4 + Math.Sin(Math.Tau * 4.8 * time)),
        _ => 0.08 * Math.Exp(-time / 0.05),
    };
}
