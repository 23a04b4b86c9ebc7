namespace Ambervane.Engine.Input;

/// <summary>What the mouse and fingers did, in order, until frames take it. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerQueue
{
    internal enum Kind { Move, Press, Release, Scroll, FingerDown, FingerMove, FingerUp, FingerCancel, FocusLost, FocusGained }

    internal Queue<Happening> Pending { get; } = [];

    public bool IsEmpty => Pending.Count == 0;

    public void Move(Vector2 position) => Pending.Enqueue(new(Kind.Move, position));

    public void Press(Vector2 position) => Pending.Enqueue(new(Kind.Press, position));

    public void Release(Vector2 position) => Pending.Enqueue(new(Kind.Release, position));

    /// <param name="notches">Positive is away from the player.</param>
    public void Scroll(float notches) => Pending.Enqueue(new(Kind.Scroll, new(0, notches)));

    /// <param name="finger">Any number that tells this finger from the others that are down.</param>
    public void FingerDown(ulong finger, Vector2 position) => Pending.Enqueue(new(Kind.FingerDown, position, finger));

    public void FingerMove(ulong finger, Vector2 position) => Pending.Enqueue(new(Kind.FingerMove, position, finger));

    public void FingerUp(ulong finger, Vector2 position, bool cancelled = false) =>
        Pending.Enqueue(new(cancelled ? Kind.FingerCancel : Kind.FingerUp, position, finger));

    public void WindowFocus(bool hasFocus) => Pending.Enqueue(new(hasFocus ? Kind.FocusGained : Kind.FocusLost, default));

    internal readonly record struct Happening(Kind Kind, Vector2 Position, ulong Finger = 0)
    {
        public bool IsEdge => Kind is not (Kind.Move or Kind.FingerMove or Kind.Scroll);
    }
}
