/*
 * Gives a fresh shell its natural cracks. ApplyPresetWindows rolls whether there are any and how
 * many, and CarveWindow picks a centre and random shape for each and passes them to a CrackCarver
 * working on the mask. It runs from OnStart or after the stone is generated, once the block
 * statistics are built. Afterwards the cut area is uploaded and progress is checked, since the
 * opened pixels raise the ratio.
 */
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    private const int CenterAttempts = 50, BranchDepth = 2;

    private bool _preWindowsApplied;

    /// <summary>The shell's one chance of natural cracks that show a little jade. Their blocks count only once ground.</summary>
    public void ApplyPresetWindows()
    {
        if (_preWindowsApplied) return;
        // Set before the tests below, so a failed roll also uses up the chance. ImportMask
        // restores the flag, which keeps a loaded stone from being cracked anew; releasing the
        // shell clears it.
        _preWindowsApplied = true;
        if (_shell == null || ConfigManager.Instance is not { PresetWindowEnabled: true } config) return;
        if (Rng.Value > config.PresetWindowProbability) return;

        var fewest = Math.Max(0, config.MinPresetWindows);
        // A negative minimum counts as 0 and a maximum below the minimum is raised to it, so the
        // range is never reversed.
        var windows = Rng.Range(fewest, Math.Max(fewest, config.MaxPresetWindows) + 1);
        var cut = false;
        // The |= operator does not short-circuit, so later windows are still carved after one has
        // succeeded.
        for (var i = 0; i < windows; i++) cut |= CarveWindow(config);
        if (!cut) return;
        _shell.Picture.Upload(_shell.Mask.CutArea);
        CheckProgress();
    }

    /// <summary>A random scratchable pixel, or (-1, -1).</summary>
    internal Vector2 SampleValidCenter(int texW, int texH, int maxAttempts) =>
        _shell == null ? CrackCarver.Nowhere : new CrackCarver(_shell.Mask, texW, texH).SampleCenter(validAlphaThreshold, maxAttempts);

    /// <summary>True when the path or one of its branches opened a pixel.</summary>
    internal bool CarveCrackPath(Vector2 startPos, float lengthPx, float widthPx, float angle, float wander, float roughness,
        float branchChance, float noiseSeed, int maxBranchDepth, int texW, int texH) =>
        _shell != null && new CrackCarver(_shell.Mask, texW, texH)
            .Carve(new(startPos, lengthPx, widthPx, angle, wander, roughness, branchChance, noiseSeed, maxBranchDepth));

    private bool CarveWindow(ConfigManager config)
    {
        var center = SampleValidCenter(TexWidth, TexHeight, CenterAttempts);
        if (center == CrackCarver.Nowhere) return false;
        var shortest = MathF.Max(config.MinCrackLength, 0.01f);
        // Lengths are in world units until WorldToPixelSize converts them. A minimum of 0.5 with a
        // maximum of 0.2 gives 0.5.
        var length = Rng.Range(shortest, MathF.Max(shortest, config.MaxCrackLength));
        var angle = Rng.Value * MathF.Tau;
        var noiseSeed = Rng.Value * 1000;
        return CarveCrackPath(center, WorldToPixelSize(length), WorldToPixelSize(config.CrackWidth), angle,
            MathF.Max(config.CrackWander, 0), Scalar.Clamp01(config.CrackEdgeRoughness), Scalar.Clamp01(config.CrackBranchChance),
            noiseSeed, BranchDepth, TexWidth, TexHeight);
    }
}
