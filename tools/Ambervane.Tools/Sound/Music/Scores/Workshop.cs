/*
 * Builds a looping tune of four eight-bar sections, entering at bars 1, 9, 17 and 25, with degree
 * 6 as its resting note. Every bar must have exactly three beats, or Notation throws while the
 * tune is performed. The 32 bars last about 84.7 s before Tune wraps them.
 */
using static Ambervane.Tools.Sound.Music.Ensemble;
using static Ambervane.Tools.Sound.Music.Notation;

namespace Ambervane.Tools.Sound.Music.Scores;

/// <summary>Night work in B minor, three beats to the bar, and spare enough to be heard through the grinder.</summary>
internal static class Workshop
{
    private const string ThemeChords = "6 6 4 1 2 6 5 6";

    private const string Theme = """
        6 -  1'2' | 3'/ -   -  | 2' -3' 1'6 | 1'~ - -
        2' -3' 5' | 3'^ -2' 1' | 2' 1'6 5   | 6~  - -
        """;

    private const string Song = """
        6/ -   56 | 1' -   65 | 6^ -5 2  | 3~ - 0
        6  -1' 2' | 2' 1'6 5  | 3  -5 1' | 6~ - 0
        """;

    private const string Musing = """
        3 5  6  | 5*  - - | 2 3  5  | 3* - -
        1 2  35 | 6*  - 5 | 3 21 6, | 2* - -
        """;

    private const string ThemeAdorned = """
        6  -56  1'2' | 3'/ -5'   3' | 2'^ -3' 2'1'6 | 1'~ - 61'
        2' 3'5' 6'5' | 3'/ -2'   1' | 2'^ 1'6 56    | 6~  - -
        """;

    /// <summary>
    /// Mostly long notes, played at -9.5 against the zither's -1, so that they stay beneath the
    /// adorned theme.
    /// </summary>
    private const string Undertone = """
        3 - - | 6~ - 0 | 6 - 5 | 3~ - 0
        6 - - | 6  - 3 | 5 - 2 | 3~ - 0
        """;

    /// <summary>
    /// The bells sound where a melody rests or holds: in bars 4 and 8 against the theme, and in
    /// every second bar from 18 against the lute.
    /// </summary>
    public static Tune Tune { get; } = new("Level02_LP", Tonic: 62, Tempo: 68, BeatsPerBar: 3, Bars: 32,
    [
        new(1, Zither.Softer(1), Theme),
        new(1, Accompanist, Broken(ThemeChords, "a b c | a bc d")),
        new(4, Bells, "0 0 5 | 0 0 0 | 0 0 0 | 0 0 0 | 0 3' 6"),

        new(9, BambooFlute.Softer(1), Song),
        new(9, Accompanist, Broken("4 1 2 6 4 5 3 6", "ab cd e | ab ec b")),

        new(17, Lute.Softer(1), Musing),
        new(17, Accompanist, Broken("6 1 5 6 4 2 6 5", "a - b | a c b")),
        new(17, Bells, "0 0 0 | 0 1' 5 | 0 0 0 | 0 6 3 | 0 0 0 | 0 2' 6 | 0 0 0 | 0 5 2'"),
        new(17, WoodBlock.Softer(2), Repeated(4, "0 0 6 | 0 0 33")),

        new(25, Zither.Softer(1), ThemeAdorned),
        new(25, BambooFlute.Softer(6), Undertone),
        new(25, Accompanist, Broken(ThemeChords, "ab cd e | ab c b")),
    ]);
}
