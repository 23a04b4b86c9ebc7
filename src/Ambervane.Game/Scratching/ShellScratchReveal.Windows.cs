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
        _preWindowsApplied = true;
        if (_shell == null || ConfigManager.Instance is not { PresetWindowEnabled: true } tuning) return;
        if (Rng.Value > tuning.PresetWindowProbability) return;

        var fewest = Math.Max(0, tuning.MinPresetWindows);
        var windows = Rng.Range(fewest, Math.Max(fewest, tuning.MaxPresetWindows) + 1);
        var cut = false;
        for (var i = 0; i < windows; i++) cut |= CarveWindow(tuning);
        if (!cut) return;
        _shell.Picture.UploadAll();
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

    private bool CarveWindow(ConfigManager tuning)
    {
        var center = SampleValidCenter(TexWidth, TexHeight, CenterAttempts);
        if (center == CrackCarver.Nowhere) return false;
        var shortest = MathF.Max(tuning.MinCrackLength, 0.01f);
        var length = Rng.Range(shortest, MathF.Max(shortest, tuning.MaxCrackLength));
        var angle = Rng.Value * MathF.Tau;
        var noiseSeed = Rng.Value * 1000;
        return CarveCrackPath(center, WorldToPixelSize(length), WorldToPixelSize(tuning.CrackWidth), angle,
            MathF.Max(tuning.CrackWander, 0), Scalar.Clamp01(tuning.CrackEdgeRoughness), Scalar.Clamp01(tuning.CrackBranchChance),
            noiseSeed, BranchDepth, TexWidth, TexHeight);
    }
}
