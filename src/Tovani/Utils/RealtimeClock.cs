using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

/// <summary>Real time since this class was first used, whatever game time does.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Meant to be at hand everywhere without a using.")]
public static class RealtimeClock
{
    private static readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public static long ElapsedMilliseconds => stopwatch.ElapsedMilliseconds;
}
