namespace Ambervane.Engine.Maths;

/// <summary>Seeds from the host's millisecond clock that are never negative and never repeat within a run.</summary>
public static class ClockSeed
{
    private static long s_last = -1;

    static ClockSeed() => ProcessState.OnReset(() => s_last = -1);

    public static int Next()
    {
        s_last = Math.Max(s_last + 1, (long)(App.Host.Seconds * 1000));
        return (int)(s_last & int.MaxValue);
    }
}
