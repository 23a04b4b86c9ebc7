namespace Ambervane.Game.Tests.Hostile;

/// <summary>The tests in this folder are short, unless the environment sets AMBERVANE_LONG=1.</summary>
internal static class Effort
{
    public static int Choose(int usual, int full) => Environment.GetEnvironmentVariable("AMBERVANE_LONG") == "1" ? full : usual;

    /// <summary>Seeds from 1 on. AMBERVANE_SEEDS=417 plays one of them again, and AMBERVANE_SEEDS=1-250 a share of a long run.</summary>
    public static TheoryData<int> Seeds(int usual, int full)
    {
        var ends = Environment.GetEnvironmentVariable("AMBERVANE_SEEDS")?.Split('-').Select(int.Parse).ToArray()
            ?? [1, Choose(usual, full)];
        return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
    }

    /// <summary>Says how far a test got. The runner's live output shows it.</summary>
    public static void Report(string line) => TestContext.Current.TestOutputHelper!.WriteLine(line);
}
