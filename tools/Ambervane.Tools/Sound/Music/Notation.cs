using System.Text.RegularExpressions;

namespace Ambervane.Tools.Sound.Music;

/// <summary>
/// Reads numbered notation. 1 to 7 are the degrees of the major scale, raised an octave by ' and lowered by a comma; 0 is a rest and
/// - holds the note before. Spaces part the beats, signs written together share a beat equally, and | or a new line ends a bar.
/// A note may be followed by the sign of an <see cref="Ornament"/>.
/// </summary>
internal static partial class Notation
{
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    // The notes a to e of the open chord on each degree, from the bass upwards.
    private static readonly Dictionary<string, string[]> Chords = new()
    {
        ["1"] = ["1", "5", "1'", "2'", "3'"],
        ["2"] = ["2", "6", "1'", "2'", "5'"],
        ["3"] = ["3", "5", "1'", "3'", "5'"],
        ["4"] = ["4,", "1", "5", "6", "1'"],
        ["5"] = ["5,", "2", "5", "6", "2'"],
        ["6"] = ["6,", "3", "6", "1'", "3'"],
    };

    /// <summary>Writes out an accompaniment: one bar for each chord, with the bars of the figure taken in turn.</summary>
    public static string Broken(string chords, string figure)
    {
        var bars = Bars(figure);
        return string.Join('|', chords.Split(' ').Select((chord, bar) =>
            string.Concat(bars[bar % bars.Length].Select(sign => char.IsLetter(sign) ? Chords[chord][sign - 'a'] : $"{sign}"))));
    }

    public static string Repeated(int times, string bars) => string.Join('|', Enumerable.Repeat(bars, times));

    /// <summary>The notes of a score, timed in beats.</summary>
    public static List<Note> Read(string score, int tonic, int beatsPerBar)
    {
        var notes = new List<Note>();
        foreach (var (beat, text) in Bars(score).SelectMany(bar => Beats(bar, beatsPerBar)).Index())
        {
            var signs = Sign().Matches(text);
            if (signs.Sum(sign => sign.Length) != text.Length) throw new FormatException($"The beat '{text}' cannot be read.");
            var length = 1.0 / signs.Count;
            foreach (var (place, sign) in signs.Select(match => match.Value).Index())
            {
                var accent = place > 0 ? 0.78 : beat % beatsPerBar > 0 ? 0.88 : 1;
                if (sign == "-") notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
                else if (sign != "0") notes.Add(ReadNote(sign, tonic, beat + place * length, length, accent));
            }
        }
        return notes;
    }

    private static Note ReadNote(string sign, int tonic, double start, double length, double force)
    {
        var key = tonic + Scale[sign[0] - '1'] + 12 * (sign.Count('\'') - sign.Count(','));
        var ornament = Enum.IsDefined((Ornament)sign[^1]) ? (Ornament)sign[^1] : Ornament.None;

        // The pentatonic scale has its wide steps from 3 to 5 and from 6 to 1.
        var neighbors = (sign[0] is '1' or '5' ? -3 : -2, sign[0] is '3' or '6' ? 3 : 2);
        return new Note(start, length, key, ornament, neighbors, force);
    }

    private static string[] Bars(string score) => score.Split(['|', '\n'], StringSplitOptions.TrimEntries);

    private static string[] Beats(string bar, int count)
    {
        var beats = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return beats.Length == count ? beats : throw new FormatException($"The bar '{bar}' should have {count} beats.");
    }

    [GeneratedRegex("[-0]|[1-7][',]*[~/^*]?")]
    private static partial Regex Sign();
}
