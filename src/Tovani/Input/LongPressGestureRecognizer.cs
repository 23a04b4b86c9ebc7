/*
 * Times a press by the timestamps of its samples, so a long press can begin only when a sample
 * arrives, not between two. Press notes the start, Hold checks distance and then time on each
 * later sample, and Stray, Release or Finish closes the press. All three end in Reset, after which
 * samples are ignored until the next Began.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Tovani.Input;

/// <summary>Recognises a press that stays in one place for long enough.</summary>
public sealed class LongPressGestureRecognizer : GestureRecognizer
{
    private Config _config = new();
    private float _pressStartTime;
    private Vector2 _pressStartPos;
    private int _pressFingerId;
    private bool _isDown;
    private bool _isLongPressActive;
    /// <summary>
    /// Set only by Stray, just before its event. Should a handler throw there, Reset is not reached
    /// and this makes Hold ignore the rest of the press.
    /// </summary>
    private bool _isCancelled;

    /// <summary>
    /// Raised at most once for each press.
    /// </summary>
    public event Action<PointerData>? OnLongPressBegan;

    /// <summary>For each held sample after the one that began it, with the <see cref="Progress"/>.</summary>
    public event Action<PointerData, float>? OnLongPressHeld;

    /// <summary>
    /// Raised only after a begin, when the pointer is released, strays or is cancelled.
    /// </summary>
    public event Action<PointerData>? OnLongPressEnded;

    public Config Settings { get => _config; set => _config = value; }

    /// <summary>How much of the hold time has passed by the clock, from 0 to 1.</summary>
    public float Progress => _isDown ? Scalar.Clamp01((Time.UnscaledNow - _pressStartTime) / _config.requiredDuration) : 0;

    public bool IsLongPressActive => _isLongPressActive;

    public override GestureState ProcessPointer(PointerData pointer) => !IsEnabled ? GestureState.Failed : pointer.Phase switch
    {
        PointerPhase.Began => Press(pointer),
        PointerPhase.Moved or PointerPhase.Stationary => Hold(pointer),
        PointerPhase.Ended => Release(pointer),
        PointerPhase.Cancelled => Finish(pointer, GestureState.Cancelled),
        _ => GestureState.Possible,
    };

    /// <summary>
    /// The start time, position and finger may stay stale, because Press overwrites them and
    /// nothing uses them while no press is down.
    /// </summary>
    public override void Reset() => (_isDown, _isLongPressActive, _isCancelled) = (false, false, false);

    private GestureState Press(PointerData pointer)
    {
        (_isDown, _isLongPressActive, _isCancelled) = (true, false, false);
        (_pressStartTime, _pressStartPos, _pressFingerId) = (pointer.Timestamp, pointer.Position, pointer.FingerId);
        return GestureState.Possible;
    }

    private GestureState Hold(PointerData pointer)
    {
        if (!_isDown || _isCancelled) return GestureState.Possible;
        // Measured from the start of the press, so slow drift adds up: with a limit of 20, moves
        // of 12 and 9 pixels the same way make 21 and fail.
        if (IsFartherThan(_config.maxMovement, _pressStartPos, pointer.Position)) return Stray(pointer);
        if (_isLongPressActive)
        {
            // The hold time is over by now, so this passes 1 unless the duration was raised
            // meanwhile.
            OnLongPressHeld?.Invoke(pointer, Progress);
            return GestureState.Changed;
        }

        // With 0.6 seconds and a press at 10.0, a sample at 10.5 is too early and one at 10.7
        // begins the long press.
        if (pointer.Timestamp - _pressStartTime < _config.requiredDuration) return GestureState.Possible;
        _isLongPressActive = true;
        OnLongPressBegan?.Invoke(pointer);
        return GestureState.Began;
    }

    private GestureState Stray(PointerData pointer)
    {
        // Remembered because the flag is cleared before the event, so handlers find
        // IsLongPressActive false; in Finish they still find it true.
        var wasActive = _isLongPressActive;
        (_isCancelled, _isLongPressActive) = (true, false);
        if (wasActive) OnLongPressEnded?.Invoke(pointer);
        Reset();
        return GestureState.Failed;
    }

    private GestureState Release(PointerData pointer)
    {
        // Letting go before the long press began raises nothing and fails.
        if (_isLongPressActive && pointer.FingerId == _pressFingerId) return Finish(pointer, GestureState.Ended);
        Reset();
        return GestureState.Failed;
    }

    private GestureState Finish(PointerData pointer, GestureState result)
    {
        if (_isLongPressActive) OnLongPressEnded?.Invoke(pointer);
        Reset();
        return result;
    }

    [Serializable]
    public sealed class Config
    {
        /// <summary>
        /// Counted in unscaled time, so slowing the game down does not lengthen it.
        /// </summary>
        [Range(0.2, 2.0), Description("按住多久触发长按（秒）")]
        public float requiredDuration = 0.6f;

        [Range(1.0, 50.0), Description("按住期间允许的最大位移（像素）")]
        public float maxMovement = 20;
    }
}
