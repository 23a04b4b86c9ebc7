namespace Ambervane.Engine.Rendering;

/// <summary>Plays short animations by name, one at a time.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (float Seconds, Action<float> Pose)> _animations = [];
    private (float Seconds, Action<float> Pose)? _playing;
    private float _elapsed;

    /// <summary>An animation to play each time the object is activated.</summary>
    public string? EntryTrigger { get; init; }

    /// <param name="pose">Called each frame with the progress, from exactly 0 to exactly 1.</param>
    public Animator On(string trigger, float seconds, Action<float> pose)
    {
        _animations[trigger] = (seconds, pose);
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (!_animations.TryGetValue(trigger, out var animation)) return;
        (_playing, _elapsed) = (animation, 0);
        animation.Pose(0);
    }

    protected override void OnEnable()
    {
        if (EntryTrigger != null) SetTrigger(EntryTrigger);
    }

    protected override void OnUpdate()
    {
        if (_playing is not var (seconds, pose)) return;
        _elapsed += Time.Delta;
        if (_elapsed >= seconds) _playing = null;
        pose(Scalar.Clamp01(_elapsed / seconds));
    }
}
