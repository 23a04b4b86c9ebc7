namespace Tovani.Input;

/// <summary>A small state machine that is fed pointer samples and raises events when they add up to its gesture.</summary>
public abstract class GestureRecognizer
{
    /// <summary>While off, every sample fails and the state stays as it was.</summary>
    public bool IsEnabled { get; set; } = true;

    public abstract GestureState ProcessPointer(PointerData pointer);

    public virtual void Tick(float unscaledTime) { }

    /// <summary>Forgets the current press without raising anything.</summary>
    public virtual void Reset() { }

    private protected static bool IsFartherThan(float limit, Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to) > limit * limit;
}
