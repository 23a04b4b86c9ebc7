/*
 * Builds a looping tune from four sections of eight bars, entering at bars 1, 9, 17 and 25. Each
 * section pairs its melodies with a string of eight chords, which Broken spreads over a figure for
 * the bass and the accompanist. The _LP ending of the name makes Tune wrap the sound at 32 bars,
 * about 85.3 s, so the last bar must lead back into the first.
 */
using static Ambervane.Tools.Sound.Music.Ensemble;
using static Ambervane.Tools.Sound.Music.Notation;

namespace Ambervane.Tools.Sound.Music.Scores;

/// <summary>A stroll in G: the lute's tune, a song for the flute, haggling between zither and flute, and the tune again.</summary>
internal static class Market
{
    private const string StrollChords = "1 1 6 5 1 4 5 1";
    private const string SongChords = "4 1 2 6 4 3 2 5";
    private const string HaggleChords = "6 6 5 1 6 2 4 5";
    /// <summary>
    /// The chords take these two bars in turn. On chord 1 they give 1 - 5 - and 1 - 5 -1, where the
    /// last beat holds the 5 for half its length and then strikes the root again.
    /// </summary>
    private const string Walk = "a - b - | a - b -a";

    private const string Stroll = """
        35 32 1 12 | 35 65  3* - | 6,1 23 21 6,1  | 2^ 5, 2* -
        35 32 1 12 | 35 61' 6* - | 56  53 23 5,6, | 1* -  -  0
        """;

    private const string Song = """
        6/ - 61' 65   | 3^ -5 3 0 | 2  -3 56 53  | 21 23 1~ -0
        6  - 61' 2'1' | 5^ -6 3 0 | 23 56 32 16, | 2~ -  -  0
        """;

    private const string Offers = """
        6,1 33 23 1 | 6,~ - - - | 12 55  35 2  | 3/ - - -
        6,1 33 56 3 | 2~  - - - | 1  6,1 2  35 | 5~ - - -
        """;

    /// <summary>
    /// The flute answers while the zither holds its long notes in the second, fourth and sixth
    /// bars. The closing 12 is a pickup to the 3 that opens StrollAdorned.
    /// </summary>
    private const string Retorts = """
        0 0 0 0 | 0 65 6^ -0 | 0 0 0 0 | 0 1'6 5~ -0
        0 0 0 0 | 0 56 2' 60 | 0 0 0 0 | 0 0   0  12
        """;

    /// <summary>
    /// Four signs share the beat 3-56, a quarter each, and the dash gives its quarter to the 3,
    /// which so lasts half a beat.
    /// </summary>
    private const string StrollAdorned = """
        3-56 32 1 12 | 35 65  3~ -0 | 6,1 2-35 21 6,1 | 2^ -3 2~ 0
        3-56 32 1 12 | 35 61' 2' 1'6 | 5^ -3   23 21  | 1~ -  -  0
        """;

    /// <summary>
    /// The closing 1 2 climbs to the 3 with which the lute begins again after the loop.
    /// </summary>
    private const string StrollBare = """
        3 - 1 - | 1 5, 1 35, | 6, - 3, - | 5, - 5,6, 12
        3 - 1 - | 1 -  6,* - | 2  - 5, - | 1  5,6, 1 2
        """;

    public static Tune Tune { get; } = new("Level01_LP", Tonic: 67, Tempo: 90, BeatsPerBar: 4, Bars: 32,
    [
        new(1, Lute, Stroll),
        new(1, Bass, Broken(StrollChords, Walk)),
        new(1, Accompanist.Softer(3), Broken(StrollChords, "0 b 0 c | 0 b 0c b")),
        new(1, WoodBlock, Repeated(4, "0 5 0 1 | 0 5 05 1")),

        new(9, BambooFlute.Softer(1), Song),
        new(9, Bass, Broken(SongChords, "a - - -")),
        new(9, Accompanist.Softer(1), Broken(SongChords, "ab cb dc b | ab cd e c")),
        new(12, Bells, "0 0 0 6 | 1' 0 0 0 | 0 0 0 0 | 0 0 0 0 | 0 5 6 2'"),

        new(17, Zither.Softer(1), Offers),
        new(17, BambooFlute.Softer(4), Retorts),
        new(17, Bass, Broken(HaggleChords, "a - -b c")),
        new(17, Accompanist.Softer(4), Broken(HaggleChords, "0 0 0 0 | 0b c 0 b")),
        new(17, WoodBlock, Repeated(4, "0 0 0 0 | 1 0 0 55")),

        new(25, BambooFlute.Softer(1), StrollAdorned),
        new(25, Lute.Softer(5), StrollBare),
        new(25, Bass, Broken(StrollChords, Walk)),
        new(25, Accompanist.Softer(3), Broken(StrollChords, "0b c 0b c | 0b cd e c")),
        new(25, Drum, Repeated(4, "1 0 0 0 | 1 0 01 0")),
        new(25, WoodBlock, Repeated(4, "0 5 0 1 | 0 55 0 1")),
    ]);
}
