/*
 * Turns the opened ratio into events and finishes the shell by itself once enough is open.
 * Strokes, natural windows and mask imports call CheckProgress after they change the mask; it
 * reports the ratio, then the threshold, and last may run AutoComplete. Two flags stop the
 * threshold and the completion from firing again; ResetShell clears them and ImportMask restores
 * them.
 */
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Audio;
using Ambervane.Game.Messages;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Scratching;

public sealed partial class ShellScratchReveal
{
    /// <summary>The ratio must move by more than this to be reported again.</summary>
    private const float ReportStep = 0.001f;

    [Range(0.0, 1.0)] public float thresholdTarget = 0.3f;

    /// <summary>Switches scratching off when the threshold is reached.</summary>
    public bool lockOnThreshold;

    private float _lastReportedRatio;
    private bool _thresholdFired;
    private bool _autoCompleteFired;

    /// <summary>Carries the opened ratio.</summary>
    public event Action<float>? onProgressChanged;

    /// <summary>Raised once, unless <see cref="SetThresholdTarget"/> arms it again.</summary>
    public event Action? onThresholdReached;

    public void SetThresholdTarget(float target, bool resetFired)
    {
        thresholdTarget = Scalar.Clamp01(target);
        if (resetFired) _thresholdFired = false;
    }

    private void CheckProgress()
    {
        var ratio = OpenedRatio;
        if (MathF.Abs(ratio - _lastReportedRatio) > ReportStep) Report(ratio);

        if (!_thresholdFired && ratio >= thresholdTarget)
        {
            // Set before the event, so a handler that leads back here does not raise it twice. The
            // lock follows the handlers and so overrides one that switches scratching on.
            _thresholdFired = true;
            onThresholdReached?.Invoke();
            if (lockOnThreshold) scratchingEnabled = false;
        }

        var completeAt = ConfigManager.Instance.AutoCompleteScratchRatio;
        // A configured ratio of 0 or less turns completion off, and a shell already opened to the
        // last pixel has nothing left to complete.
        if (_autoCompleteFired || completeAt <= 0 || ratio < completeAt || ratio >= 1) return;
        _autoCompleteFired = true;
        AutoComplete();
    }

    private void Report(float ratio)
    {
        _lastReportedRatio = ratio;
        onProgressChanged?.Invoke(ratio);
    }

    private void AutoComplete()
    {
        if (_shell is not { Grid: var grid } shell) return;
        shell.Mask.OpenAll();
        for (var i = 0; i < grid.Count; i++)
        {
            // OpenAll touches only the mask, so states and totals are brought level here.
            // AggregateBlockStats does not check for repeats, so this test decides what gets
            // added.
            if (!grid.CanOpen(i)) continue;
            grid.States[i] = BlockState.Open;
            AggregateBlockStats(i);
        }
        shell.Picture.Upload(shell.Mask.Whole);
        OnBlockStatsChanged?.Invoke();

        scratchingEnabled = false;
        // Reported directly, because a rise from 0.9995 to 1 is within ReportStep and
        // CheckProgress would leave it out.
        Report(1);
        StopGrinder();
        PlaySfxMessage.Send(SfxType.CutStone);
        if (_jadeAnimator.Exists()) _jadeAnimator.SetTrigger("OpenFlash");
    }
}
