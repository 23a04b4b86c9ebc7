/*
 * Builds the short sounds of the interface by mixing layers from Foley and Struck, each given as a
 * start time, a strength and samples. The methods share the signature that the bakers' effect
 * tables expect, so those with a single variant ignore the number.
 */
using Ambervane.Tools.Sound.Music;
using static Ambervane.Tools.Sound.Effects.Foley;
using static Ambervane.Tools.Sound.Synthesis.Signal;
using static Ambervane.Tools.Sound.Synthesis.Struck;

namespace Ambervane.Tools.Sound.Effects;

internal static class InterfaceSounds
{
    /// <summary>
    /// Variants 0, 1 and 2 are pitched at 850, 882 and 914.
    /// </summary>
    public static float[] Click(int variant, Random random) => WoodBlock(850 + 32 * variant, random);

    /// <summary>A scroll is unrolled until its rod taps the bench.</summary>
    public static float[] Unroll(int _, Random random) => Mix(
        (0, 1, Paper(0.38, 900, 3200, random)),
        (0.29, 0.5, WoodBlock(660, random)));

    /// <summary>
    /// The paper's pitch falls here, where in Unroll it rises, and a low thud ends it instead of a
    /// wood block.
    /// </summary>
    public static float[] RollUp(int _, Random random) => Mix(
        (0, 1, Paper(0.26, 2800, 750, random)),
        (0.2, 0.7, Lump(230, 0.1, random)));

    /// <summary>Chalk touches paper and makes a short stroke.</summary>
    public static float[] Chalk(int variant, Random random) => Mix(
        (0, 1, Lump(1450 + 160 * variant, 0.04, random)),
        (0, 0.5, Lump(380, 0.05, random)),
        (0.015, 0.45, Swish(0.09, 2600, 3800, random)));

    /// <summary>A stencil is nudged over the stone.</summary>
    public static float[] Nudge(int variant, Random random) => Mix(
        (0, 0.5, Lump(520, 0.035, random)),
        (0, 1, Swish(0.13, 1100 + 150 * variant, 1900, random)));

    /// <summary>
    /// The lute plucks a single note over the paper, scale degree 5 for variant 0 and 6 for any
    /// other.
    /// </summary>
    public static float[] TurnPage(int variant, Random random) => Mix(
        (0, 1, Paper(0.2, 1400, 3000, random)),
        (0.07, 0.6, Phrase(PluckedString.Lute.Play, variant == 0 ? "5" : "6", 0.15, random)));
}
