namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    /// <summary>Null until the shell has made its copy.</summary>
    public byte[]? ExportMask() => _shell is { Mask.Whole.IsEmpty: false } ? _shell.Mask.Save() : null;

    public (bool thresholdFired, bool autoCompleteFired, bool preWindowsApplied) ExportFlags() =>
        (_thresholdFired, _autoCompleteFired, _preWindowsApplied);

    /// <summary>Call it before the shell's first frame, which adds the restored blocks to the totals.</summary>
    public void ImportMask(byte[]? rleData, bool thresholdFired, bool autoCompleteFired, bool preWindowsApplied)
    {
        if (rleData is not { Length: > 0 }) return;
        Initialize();
        if (_shell == null) return;

        _shell.Mask.Restore(rleData, openedAlphaThreshold);
        _shell.Grid.CatchUpWith(_shell.Mask);
        (_thresholdFired, _autoCompleteFired, _preWindowsApplied) = (thresholdFired, autoCompleteFired, preWindowsApplied);
        _shell.Picture.Upload(_shell.Mask.Whole);
        OnBlockStatsChanged?.Invoke();
        CheckProgress();
    }
}
