using Ambervane.Tools.Sound.Music;
using Ambervane.Tools.Sound.Synthesis;
using static Ambervane.Tools.Sound.Effects.Foley;
using static Ambervane.Tools.Sound.Synthesis.Signal;
using static Ambervane.Tools.Sound.Synthesis.Struck;

namespace Ambervane.Tools.Sound.Effects;

internal static class ShopSounds
{
    private static readonly string[] Greetings = ["50 1'/ -", "6 50 2' -", "1'0 6 1' -"];

    /// <summary>The flute lifts its voice as if asking something.</summary>
    public static float[] Greeting(int variant, Random random) => Mix(
        (0, 0.35, WoodBlock(590, random)),
        (0, 1, Phrase(Flute.Play, Greetings[variant], 0.11, random)));

    /// <summary>A handful of coins poured out, and a bell going up.</summary>
    public static float[] Income(int variant, Random random) => Mix(
        (0, 1, Scatter(11 + variant, 0.42, random, () => Coin(random.Between(2300, 3500), random))),
        (0.05, 0.5, Phrase(Chimes(1), variant == 1 ? "6' 2''" : "5' 1''", 0.12, random)));

    /// <summary>Two abacus beads, then a few coins laid on wood, each lower than the last.</summary>
    public static float[] Pay(int variant, Random random) => Mix(
        (0, 0.6, WoodBlock(1250, random)),
        (0.055, 0.5, WoodBlock(1080, random)),
        (0.12, 0.9, Coin(2700 + 130 * variant, random)),
        (0.19 + 0.015 * variant, 0.75, Coin(2250, random)),
        (0.29, 0.65, Coin(1850, random)),
        (0.29, 0.35, Lump(260, 0.09, random)));

    /// <summary>The shutter slides back and sets the door bell swinging.</summary>
    public static float[] Open(int _, Random random) => Mix(
        (0, 0.6, Shutter(350, 800, random)),
        (0.3, 0.6, Lump(260, 0.12, random)),
        (0.28, 0.8, Phrase(Chimes(1.2), "1'' 5' 1''", 0.11, random)));

    /// <summary>The shutter slides to and the bolt drops.</summary>
    public static float[] Close(int _, Random random) => Mix(
        (0, 0.5, Shutter(750, 320, random)),
        (0.29, 1, Lump(125, 0.26, random)),
        (0.44, 0.5, WoodBlock(440, random)));

    /// <summary>A sweep up the zither over a gong.</summary>
    public static float[] Begin(int _, Random random) => Mix(
        (0, 1, Phrase(PluckedString.Zither.Play, "5, 6, 1 2 5 6 1' 2' 5'~ - - - - - -", 0.048, random)),
        (0, 0.5, Gong(Hertz(50), 3, random)),
        (0.42, 0.3, Phrase(Chimes(2), "1''", 1, random)));

    private static float[] Shutter(double from, double to, Random random) => Mix(
        (0, 0.8, Swish(0.36, from, to, random)),
        (0, 0.7, Scatter(10, 0.28, random, () => Lump(random.Between(300, 420), 0.05, random))));
}
