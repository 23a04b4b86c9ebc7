using System.Diagnostics;

namespace Ambervane.Tools.Bench;

internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    /// <summary>With the most that the figure may be, and whether it is over, for a reader to tell good from bad.</summary>
    public static void Print(string name, double value, double? limit)
    {
        var verdict = limit is { } most ? FormattableString.Invariant($"  (at most {most}{(value > most ? ": MISSED" : "")})") : "";
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}{verdict}"));
    }

    /// <summary>For the launching process to turn into the time since the launch.</summary>
    public static void PrintNow(string name) => Console.WriteLine(FormattableString.Invariant($"{name} @{Stopwatch.GetTimestamp()}"));

    public static void PrintPeakMemory(string name)
    {
        using var process = Process.GetCurrentProcess();
        Print(name, process.PeakWorkingSet64 / (double)(1 << 20));
    }

    public static double Milliseconds(Action work)
    {
        var began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }
}
