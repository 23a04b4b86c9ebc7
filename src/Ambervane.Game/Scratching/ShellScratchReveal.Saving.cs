namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    /// <summary>Null until the shell has made its copy.</summary>
    public byte[]? ExportMask() => _shell is { Mask.Whole.IsEmpty: false } ? _shell.Mask.Save() : null;

    public (bool thresholdFired, bool autoCompleteFired, bool preWindowsApplied) ExportFlags() =>
        (_thresholdFired, _autoCompleteFired, _preWindowsApplied);

    /// <summary>The bare blocks, bared by a natural window, that the worth leaves out until a stroke reaches them.</summary>
    public List<int> ExportUncountedBareBlocks() =>
        _shell is { Mask.Whole.IsEmpty: false } shell ? shell.Grid.UncountedBareBlocks(shell.Mask) : [];

    /// <summary>
    /// Call it before the shell's first frame, which adds the restored blocks to the totals. The blocks named as uncounted
    /// stay out of them, as they were when the mask was saved.
    /// </summary>
    public void ImportMask(
        byte[]? rleData, bool thresholdFired, bool autoCompleteFired, bool preWindowsApplied, IEnumerable<int>? uncountedBareBlocks = null)
    {
        if (rleData is not { Length: > 0 }) return;
        Initialize();
        if (_shell == null) return;

        _shell.Mask.Restore(rleData, openedAlphaThreshold);
        _shell.Grid.CatchUpWith(_shell.Mask, uncountedBareBlocks);
        (_thresholdFired, _autoCompleteFired, _preWindowsApplied) = (thresholdFired, autoCompleteFired, preWindowsApplied);
        _shell.Picture.Upload(_shell.Mask.Whole);
        OnBlockStatsChanged?.Invoke();
        CheckProgress();
    }
}
