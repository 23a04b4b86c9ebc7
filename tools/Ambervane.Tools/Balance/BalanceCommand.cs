using System.Diagnostics;
using System.Text.Json;

namespace Ambervane.Tools.Balance;

/// <summary>The <c>balance</c> command: simple players play whole campaigns of the shipped game, and it prints how they fared.</summary>
internal static class BalanceCommand
{
    /// <summary>The engine runs one game at a time, so the tool starts itself under this command, once for each processor.</summary>
    public const string ShareCommand = "balance-share";

    /// <summary>
    /// A win rate from 200 campaigns is commonly a point and a half off its true value, as much as the room that some limits
    /// leave, so that one set of seeds passes and the next does not. From 400 it is about one point.
    /// </summary>
    private const int UsualCampaigns = 400;

    public static int Run(string[] arguments)
    {
        var (campaigns, firstSeed) = (Number(arguments, 0, UsualCampaigns), Number(arguments, 1, 1));
        if (arguments.Length > 2 || campaigns < 1 || firstSeed < 1)
        {
            Console.Error.WriteLine("The number of campaigns and the first seed are whole numbers from 1 up.");
            return 2;
        }

        var shares = Enumerable.Range(firstSeed, campaigns).GroupBy(seed => seed % Environment.ProcessorCount);
        var outcomes = Task.WhenAll(shares.Select(PlayInOwnProcess)).Result.SelectMany(share => share);
        var figures = Figures.Of(outcomes).ToList();
        var width = figures.Max(figure => figure.Name.Length) + 10;
        foreach (var figure in figures)
        {
            var line = $"{figure.Name} {figure.Value:0.##}".PadRight(width);
            Console.WriteLine(figure.Limit == null ? line.TrimEnd() : $"{line}{(figure.Holds ? "  " : "! ")} {figure.Limit}");
        }

        var outside = figures.Count(figure => !figure.Holds);
        Console.WriteLine(outside == 0 ? "Every figure is within its limit." : $"{outside} outside the limit, marked !");
        return outside == 0 ? 0 : 1;
    }

    public static int PlayShare(string[] seeds)
    {
        var outcomes = seeds.Select(int.Parse).SelectMany(seed => Player.All().Select(player => Campaign.Play(player, seed)));
        Console.WriteLine(JsonSerializer.Serialize(outcomes));
        return 0;
    }

    private static int Number(string[] arguments, int index, int fallback) =>
        index >= arguments.Length ? fallback : int.TryParse(arguments[index], out var number) ? number : 0;

    private static async Task<Outcome[]> PlayInOwnProcess(IEnumerable<int> seeds)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, typeof(BalanceCommand).Assembly.GetName().Name!);
        string[] arguments = [ShareCommand, .. seeds.Select(seed => $"{seed}")];
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        var json = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0) throw new InvalidOperationException("A campaign failed.");
        return JsonSerializer.Deserialize<Outcome[]>(json)!;
    }
}
