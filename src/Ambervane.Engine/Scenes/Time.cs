namespace Ambervane.Engine.Scenes;

/// <summary>Seconds since the engine started, as read at the start of the frame.</summary>
public static class Time
{
    /// <summary>Game time does not leap over a stall, such as a window being dragged.</summary>
    private const float LongestFrame = 0.25f;

    private static double s_started, s_unscaled, s_scaled;

    static Time() => ProcessState.OnReset(() => Restart(0));

    public static float Now => (float)s_scaled;
    public static float UnscaledNow => (float)s_unscaled;
    public static float Delta { get; private set; }
    public static long Frame { get; private set; }

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;

    internal static void Restart(double clock) => (s_started, s_unscaled, s_scaled, Delta, Frame, Scale) = (clock, 0, 0, 0, 0, 1);

    internal static void Advance(double clock)
    {
        Delta = MathF.Min((float)(clock - s_started - s_unscaled), LongestFrame) * Scale;
        s_unscaled = clock - s_started;
        s_scaled += Delta;
        Frame++;
    }
}
