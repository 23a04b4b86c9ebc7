using System.Diagnostics;

namespace Tovani;

/// <summary>Real time since this class was first used, whatever game time does.</summary>
public static class RealtimeClock
{
    private static readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public static long ElapsedMilliseconds => stopwatch.ElapsedMilliseconds;
}
