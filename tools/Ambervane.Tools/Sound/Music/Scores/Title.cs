/*
 * Builds a looping tune of three eight-bar sections, entering at bars 1, 9 and 17. The outer two
 * share ThemeChords, so the plain and the adorned theme must keep the same harmony bar by bar. At
 * 72 beats a minute the 24 bars last 80 s, where Tune wraps the ringing end back onto the start.
 */
using static Ambervane.Tools.Sound.Music.Ensemble;
using static Ambervane.Tools.Sound.Music.Notation;

namespace Ambervane.Tools.Sound.Music.Scores;

/// <summary>A slow song in D: the zither states it, the flute answers from higher up, and they finish it together.</summary>
internal static class Title
{
    private const string ThemeChords = "1 3 4 5 1 6 5 1";

    /// <summary>
    /// The first half pauses on 2 over chord 5 and the second comes to rest on 1 over chord 1.
    /// </summary>
    private const string Theme = """
        3/ -  56  1'6  | 5~  -   -  35 | 6^ -1' 65 32 | 2~ - - 0
        3  -  56  1'2' | 3'/ -2' 1' 6  | 56 53  2  32 | 1~ - - 0
        """;

    private const string Answer = """
        6/ -1' 2' 3'   | 5'  - 3'~ -  | 2' 3'2' 1' 61' | 5~ - - 0
        6  -1' 3' 2'1' | 2'^ - 6   56 | 1' -6   53 56  | 5~ - - 0
        """;

    private const string ThemeAdorned = """
        3  -23 56 1'6  | 5^  -     -0  35 | 6  1'2'1'6 5  32 | 2~ - - 0
        3/ -5  6  1'2' | 3'^ -5'   2'1' 6 | 5^ 653     2  32 | 1~ - - 0
        """;

    // The zither moves where the flute holds still.
    private const string Replies = """
        0 0 0 0 | 0 1'2' 3' - | 0 0 0 0 | 0 56   2'1' 65
        3~ - - - | 1 - 3 -    | 2 - 5, - | 0 1'6 53   2
        """;

    /// <summary>
    /// The zither's run in bar 8 is a passage of its own so that it can be 5 dB softer than the
    /// theme whose last note it fills. The lute likewise fills the held notes of bars 12 and 16.
    /// </summary>
    public static Tune Tune { get; } = new("MainMenu_LP", Tonic: 62, Tempo: 72, BeatsPerBar: 4, Bars: 24,
    [
        new(1, Zither, Theme),
        new(1, Accompanist.Softer(1), Broken(ThemeChords, "a b c - | ab c b -")),
        new(1, Bells, "5 0 0 0 | 0 0 0 0 | 0 0 0 0 | 0 0 5 2'"),
        new(8, Zither.Softer(5), "0 0 5,6,12 3561'"),

        new(9, BambooFlute, Answer),
        new(9, Accompanist, Broken("6 3 4 1 6 2 4 5", "ab cd e c | ab ce dc b")),
        new(12, Lute.Softer(6), "0 32 3* - | 0 0 0 0 | 0 0 0 0 | 0 0 0 0 | 0 16, 2* -"),

        new(17, Gong.Softer(5), "1 - - -"),
        new(17, BambooFlute, ThemeAdorned),
        new(17, Zither.Softer(5), Replies),
        new(17, Accompanist, Broken(ThemeChords, "ab cd ed cb | ab ce c -")),
        new(24, Bells, "0 0 3' 1'"),
    ]);
}
