/*
 * Gathers quick, nearly still presses into a sequence of taps. Press, Move and Release decide
 * whether one press is a tap; CountTap adds it and reports at once when the sequence is full.
 * Otherwise the sequence waits for Tick to report it after multiTapInterval, so Tick has to be
 * called regularly, with the same clock that stamps the pointer samples. A press calls Tick itself
 * first, which keeps an overdue sequence out of the new one.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Tovani.Input;

/// <summary>Counts quick taps. A sequence is reported when it is full, or once it is too late for another tap to join it.</summary>
public sealed class TapGestureRecognizer : GestureRecognizer
{
    private Config _config = new();
    private float _pressStartTime;
    private Vector2 _pressStartPos;
    private int _pressFingerId;
    private bool _isDown;
    private bool _isTapValid;
    private int _pendingTapCount;
    private float _lastTapTime;
    private PointerData _lastTapData;
    /// <summary>
    /// True only between a counted tap and the next press, so Tick cannot report a sequence while a
    /// press may still add to it.
    /// </summary>
    private bool _isWaitingForMultiTap;

    public event Action<PointerData>? OnTap;
    public event Action<PointerData>? OnDoubleTap;

    /// <summary>For every sequence, with its number of taps, before the other two.</summary>
    public event Action<int>? OnMultiTap;

    public Config Settings { get => _config; set => _config = value; }

    public override GestureState ProcessPointer(PointerData pointer) => !IsEnabled ? GestureState.Failed : pointer.Phase switch
    {
        PointerPhase.Began => Press(pointer),
        PointerPhase.Moved => Move(pointer),
        PointerPhase.Ended => Release(pointer),
        PointerPhase.Cancelled => Cancel(),
        _ => GestureState.Possible,
    };

    public override void Tick(float unscaledTime)
    {
        // The pause runs from the last release to the next press: with 0.35, a release at 1.0 and
        // a press at 1.3 belong together, but a press at 1.4 starts anew.
        if (!_isWaitingForMultiTap || unscaledTime - _lastTapTime <= _config.multiTapInterval) return;
        DispatchPendingTap();
        ForgetSequence();
    }

    /// <summary>
    /// Ends the press but keeps the counted taps, because Release calls this right after CountTap
    /// and a double tap needs that count.
    /// </summary>
    public override void Reset() => (_isDown, _isTapValid) = (false, false);

    private GestureState Press(PointerData pointer)
    {
        Tick(pointer.Timestamp);
        // Taps left over from before a failed press must not turn this one into a double tap.
        if (!_isWaitingForMultiTap) _pendingTapCount = 0;
        (_isWaitingForMultiTap, _isDown, _isTapValid) = (false, true, true);
        (_pressStartTime, _pressStartPos, _pressFingerId) = (pointer.Timestamp, pointer.Position, pointer.FingerId);
        return GestureState.Possible;
    }

    private GestureState Move(PointerData pointer)
    {
        if (!_isDown || !_isTapValid || !IsFartherThan(_config.tapMaxMovement, _pressStartPos, pointer.Position))
            return GestureState.Possible;
        _isTapValid = false;
        return GestureState.Failed;
    }

    private GestureState Release(PointerData pointer)
    {
        var wasQuick = pointer.Timestamp - _pressStartTime <= _config.tapMaxDuration;
        var result = _isDown && _isTapValid && pointer.FingerId == _pressFingerId && wasQuick ? CountTap(pointer) : GestureState.Failed;
        Reset();
        return result;
    }

    private GestureState CountTap(PointerData release)
    {
        (_lastTapTime, _lastTapData) = (release.Timestamp, release);
        // With a maximum of 2, the first tap counts 1 and waits, and the second counts 2 and is
        // reported. A maximum of 1 reports each tap on its release.
        _isWaitingForMultiTap = ++_pendingTapCount < _config.maxTapCount;
        if (_isWaitingForMultiTap) return GestureState.Possible;
        DispatchPendingTap();
        ForgetSequence();
        return GestureState.Ended;
    }

    private GestureState Cancel()
    {
        ForgetSequence();
        Reset();
        return GestureState.Cancelled;
    }

    private void ForgetSequence() => (_pendingTapCount, _isWaitingForMultiTap) = (0, false);

    /// <summary>
    /// Three or more taps raise only OnMultiTap. The count is read here, so callers forget the
    /// sequence afterwards.
    /// </summary>
    private void DispatchPendingTap()
    {
        OnMultiTap?.Invoke(_pendingTapCount);
        if (_pendingTapCount == 2) OnDoubleTap?.Invoke(_lastTapData);
        else if (_pendingTapCount == 1) OnTap?.Invoke(_lastTapData);
    }

    [Serializable]
    public sealed class Config
    {
        [Range(0.1, 0.8), Description("从按下到抬起的最长允许时间（秒）")]
        public float tapMaxDuration = 0.3f;

        [Range(1.0, 50.0), Description("按下期间允许的最大位移（像素）")]
        public float tapMaxMovement = 15;

        [Range(0.1, 0.8), Description("两次点击之间的最大间隔（秒），用于连点判定")]
        public float multiTapInterval = 0.35f;

        [Description("最多识别几连点")]
        public int maxTapCount = 2;
    }
}
