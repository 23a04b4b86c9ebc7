namespace Ambervane.Tools.Sound.Music;

/// <param name="Start">Seconds.</param>
/// <param name="Length">Seconds.</param>
/// <param name="Key">Semitones, where 60 is middle C.</param>
/// <param name="Neighbors">Semitones to the next notes of the scale, which ornaments touch.</param>
internal sealed record Note(double Start, double Length, int Key, Ornament Ornament, (int Below, int Above) Neighbors, double Force)
{
    public double End => Start + Length;
}

/// <summary>Each value is the sign that follows a note in a score.</summary>
internal enum Ornament
{
    None,
    Vibrato = '~',
    SlideUp = '/',
    GraceAbove = '^',
    Tremolo = '*',
}

/// <summary>Turns a line of notes into sound.</summary>
internal delegate float[] Instrument(IReadOnlyList<Note> notes, Random random);
