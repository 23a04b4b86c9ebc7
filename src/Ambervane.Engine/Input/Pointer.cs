using Kind = Ambervane.Engine.Input.PointerQueue.Kind;

namespace Ambervane.Engine.Input;

/// <summary>The mouse, or the first finger on a touch screen. It reads the same all through a frame.</summary>
public static class Pointer
{
    private static readonly Fingers OnScreen = new();

    static Pointer() => ProcessState.OnReset(() =>
    {
        OnScreen.Clear();
        (Position, Held, Pressed, Released, WasTakenAway, Scroll, TouchSupported) = (default, false, false, false, false, 0, false);
    });

    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 Position { get; private set; }

    public static bool Held { get; private set; }

    /// <summary>The primary button went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The primary button came up in this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>Wheel notches in this frame; positive is away from the player.</summary>
    public static float Scroll { get; private set; }

    public static bool TouchSupported { get; private set; }

    public static IReadOnlyList<Touch> Touches => OnScreen.Touches;

    /// <summary>This frame's release was not the player's doing, so it is no click.</summary>
    internal static bool WasTakenAway { get; private set; }

    /// <summary>
    /// Takes at most one press or release, with its own position, and leaves the rest for later frames:
    /// the game polls, and a tap on a touchpad goes down and up between two frames.
    /// </summary>
    internal static void Poll(PointerQueue queue)
    {
        var (wasHeld, from) = (Held, Position);
        (Scroll, WasTakenAway) = (0, false);
        OnScreen.BeginFrame();
        while (queue.Pending.TryPeek(out var next))
        {
            // The last stretch of a drag gets a frame before its release, or a quick flick would never be seen moving.
            if (next.IsEdge && Held && Position != from) break;
            Apply(queue.Pending.Dequeue());
            if (next.IsEdge) break;
        }
        (Pressed, Released) = (Held && !wasHeld, wasHeld && !Held);
    }

    private static void Apply(PointerQueue.Happening happening)
    {
        switch (happening.Kind)
        {
            case Kind.Move: Position = happening.Position; break;
            case Kind.Press or Kind.Release: (Position, Held) = (happening.Position, happening.Kind == Kind.Press); break;
            case Kind.Scroll: Scroll += happening.Position.Y; break;
            case Kind.FocusGained: Scene.Broadcast(Component.Step.FocusGained); break;
            case Kind.FocusLost:
                OnScreen.CancelAll();
                (Held, WasTakenAway) = (false, true);
                Scene.Broadcast(Component.Step.FocusLost);
                break;
            default:
                TouchSupported = true;
                if (OnScreen.Apply(happening) is not { FingerId: 0 } first) break;
                (Position, Held, WasTakenAway) = (first.Position, first.IsDown, first.Phase == TouchPhase.Cancelled);
                break;
        }
    }
}
