/*
 * Holds the two ending tunes as scores and passages for Tune.Perform. Neither name ends in _LP, so
 * they are not looped: each is cut three seconds after its last bar and faded out. Both share one
 * Tonic, and the minor comes from resting on degree 6 instead of 1.
 */
using static Ambervane.Tools.Sound.Music.Ensemble;
using static Ambervane.Tools.Sound.Music.Notation;

namespace Ambervane.Tools.Sound.Music.Scores;

/// <summary>Both endings are the title's theme: one as a festival, the other sunk into the minor and trailing off.</summary>
internal static class Endings
{
    private const string Festival = """
        3  35 61' 65   | 5^  -   -0 35 | 6    61' 2'1' 65   | 2'~ - - 0
        3  35 61' 2'3' | 5'^ -3' 2' 1' | 61'  2'3' 2'  3'2' | 1'~ - - -
        """;

    private const string FestivalBelow = """
        3 35 61' 65 | 5* - -  35 | 6  61' 65 32 | 5* - 56 12
        3 35 6   5  | 3* - 5  6  | 6* -   5* -  | 3* - -  -
        """;

    private const string Lament = "1' - 2'3' 2'1' | 6~ - -0 56 | 1'^ -6 5 32 | 3/ - 5 - | 6~ - - -";

    /// <summary>
    /// The melody fills bars 2 to 9, but the seven chords stop at bar 8 and leave bar 9 to the gong
    /// and the closing zither run. A negative Softer makes louder: the drum goes from -14 to -10.
    /// </summary>
    public static Tune Good { get; } = new("GameWin", Tonic: 62, Tempo: 108, BeatsPerBar: 4, Bars: 10,
    [
        new(1, Zither, "1,2,3,5, 6,123 561'2' 3'5'6'1''"),
        new(1, Drum.Softer(-4), "5 5 55 5555 |" + Repeated(7, "5 0 55 0") + "| 5 0 0 0"),
        new(2, Gong, "1 - - -"),
        new(2, BambooFlute.Softer(-2), Festival),
        new(2, Lute.Softer(3), FestivalBelow),
        new(2, Accompanist, Broken("1 3 4 5 1 6 5", "ab cd ed cb")),
        new(2, WoodBlock, Repeated(7, "0 5' 0 5'1'")),
        new(9, Gong, "1 - - -"),
        new(9, Zither.Softer(2), "1,5,13 51'3'5' 1''~ -"),
        new(9, Bells.Softer(-3), "0 0 0 56 | 1' - - -"),
    ]);

    /// <summary>
    /// The zither speaks where the flute holds a note, as in bar 3 and bar 6.
    /// </summary>
    public static Tune Bad { get; } = new("GameOver", Tonic: 62, Tempo: 62, BeatsPerBar: 4, Bars: 6,
    [
        new(1, Gong, "6, - - -"),
        new(1, Zither.Softer(4), "3'2'1'6 53 2 3/ | 0 0 0 0 | 0 0 32 1 | 0 0 0 0 | 0 0 0 0 | 0 3 1 6,~"),
        new(2, BambooFlute, Lament),
        new(2, Accompanist, Broken("6 4 2 3 6", "a b c - | a - b -")),
        new(6, Gong.Softer(3), "6, - - -"),
    ]);
}
