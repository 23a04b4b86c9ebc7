/*
 * Turns the samples of one stroke into a direction, a distance and an average speed. A press
 * stores where and when the stroke starts. Moves measure from that point, raise OnSwipeBegan once
 * the stroke is long and fast enough, and OnSwipeUpdate after that. A release raises OnSwipeEnded
 * if the stroke had begun and is still in time. Release, cancel and the next press clear the
 * state; until then, a stroke that gave up is ignored.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Tovani.Input;

/// <summary>Recognises a quick stroke. Its events carry the sample, the direction, the distance in pixels and the average speed.</summary>
public sealed class SwipeGestureRecognizer : GestureRecognizer
{
    private Config _config = new();
    private Vector2 _startPos;
    private Vector2 _lastDirectionVector;
    private float _startTime;
    private int _pressFingerId;
    private bool _isDown;
    private bool _isSwiping;
    private bool _isCancelled;
    private SwipeDirection _currentDirection;

    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeBegan;
    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeUpdate;
    /// <summary>
    /// Not raised when a begun stroke is cancelled or runs over time, so a listener to OnSwipeBegan
    /// cannot count on it.
    /// </summary>
    public event Action<PointerData, SwipeDirection, float, float>? OnSwipeEnded;

    public Config Settings { get => _config; set => _config = value; }
    public SwipeDirection CurrentDirection => _currentDirection;
    public float TotalDistance { get; private set; }
    public float Velocity { get; private set; }

    public override GestureState ProcessPointer(PointerData pointer) => !IsEnabled ? GestureState.Failed : pointer.Phase switch
    {
        PointerPhase.Began => Press(pointer),
        PointerPhase.Moved => Move(pointer),
        PointerPhase.Ended => Release(pointer),
        PointerPhase.Cancelled => Finish(GestureState.Cancelled),
        _ => GestureState.Possible,
    };

    public override void Reset()
    {
        (_isDown, _isSwiping, _isCancelled) = (false, false, false);
        (TotalDistance, Velocity, _currentDirection) = (0, 0, SwipeDirection.None);
    }

    private GestureState Press(PointerData pointer)
    {
        Reset();
        (_isDown, _lastDirectionVector) = (true, Vector2.Zero);
        (_startPos, _startTime, _pressFingerId) = (pointer.Position, pointer.Timestamp, pointer.FingerId);
        return GestureState.Possible;
    }

    private GestureState Move(PointerData pointer)
    {
        if (!_isDown || _isCancelled) return GestureState.Possible;
        var elapsed = pointer.Timestamp - _startTime;
        if (elapsed > _config.maxDuration) return GiveUp();

        var offset = pointer.Position - _startPos;
        TotalDistance = offset.Length();
        if (!_isSwiping && TotalDistance < _config.minDistance) return GestureState.Possible;
        // An average since the press, not the speed of the latest move: 60 pixels after 0.15
        // seconds give 400.
        Velocity = elapsed > 0.001f ? TotalDistance / elapsed : 0;
        return _isSwiping ? Continue(pointer, offset) : Begin(pointer, offset);
    }

    private GestureState Begin(PointerData pointer, Vector2 offset)
    {
        // Speed is judged once, at the first move that is long enough: 40 pixels after 0.2 seconds
        // are 200 a second, under the default 300, and speeding up later does not help.
        if (Velocity < _config.minVelocity) return GiveUp();
        _isSwiping = true;
        Aim(offset);
        OnSwipeBegan?.Invoke(pointer, _currentDirection, TotalDistance, Velocity);
        return GestureState.Began;
    }

    private GestureState Continue(PointerData pointer, Vector2 offset)
    {
        // Only going farther out changes the direction, so the hand's recoil at the end of a flick does not.
        if (offset.LengthSquared() > _lastDirectionVector.LengthSquared() + 1) Aim(offset);
        OnSwipeUpdate?.Invoke(pointer, _currentDirection, TotalDistance, Velocity);
        return GestureState.Changed;
    }

    private GestureState Release(PointerData pointer)
    {
        var inTime = pointer.Timestamp - _startTime <= _config.maxDuration;
        if (!_isSwiping || pointer.FingerId != _pressFingerId || !inTime) return Finish(GestureState.Failed);
        // Distance and speed are those of the last move. The event comes before Finish, whose
        // Reset clears the values passed here.
        OnSwipeEnded?.Invoke(pointer, _currentDirection, TotalDistance, Velocity);
        return Finish(GestureState.Ended);
    }

    /// <summary>
    /// Leaves _isDown set, but Move then answers Possible without measuring or raising events.
    /// </summary>
    private GestureState GiveUp()
    {
        _isCancelled = true;
        return GestureState.Failed;
    }

    private GestureState Finish(GestureState result)
    {
        Reset();
        return result;
    }

    private void Aim(Vector2 offset) => (_lastDirectionVector, _currentDirection) = (offset, DetermineDirection(offset));

    /// <summary>
    /// An offset of (30, 30) gives 45 degrees, which is UpRight at the default threshold. Under 0.1
    /// pixels it is None.
    /// </summary>
    private SwipeDirection DetermineDirection(Vector2 offset) => offset.LengthSquared() < 0.01f
        ? SwipeDirection.None
        : SwipeSectors.At(MathF.Atan2(offset.Y, offset.X) * Scalar.DegreesPerRadian, _config.directionThreshold);

    [Serializable]
    public sealed class Config
    {
        [Range(10.0, 200.0), Description("滑动最小距离（像素）")]
        public float minDistance = 40;

        [Range(50.0, 1000.0), Description("滑动最低速度（像素/秒），低于此值不算 swipe")]
        public float minVelocity = 300;

        /// <summary>
        /// Half of a main direction's sector: at 30, Right runs from -30 up to 30 and UpRight from
        /// there up to 60 degrees. From 45 on, nothing is left for the diagonals.
        /// </summary>
        [Range(10.0, 60.0), Description("方向判定角度容差（度）")]
        public float directionThreshold = 30;

        [Range(0.1, 3.0), Description("滑动最大持续时间（秒），从按下到抬起超过此时间不算 swipe")]
        public float maxDuration = 0.8f;
    }
}
