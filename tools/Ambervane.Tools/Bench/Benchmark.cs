using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Ambervane.Tools.Bench;

/// <summary>
/// The <c>bench</c> command. Each trial runs in a fresh process with the game's own runtime settings, so that nothing is
/// compiled, decoded or allocated beforehand. Figures go to the output as <c>name value</c>, each with its limit where it has
/// one; misses go to the error stream as well.
/// </summary>
internal static class Benchmark
{
    private const int Starts = 5;

    private static readonly Dictionary<string, double> Limits = new()
    {
        ["start.ratio"] = 4,
        ["frame.shop.ratio"] = 4,
        ["frame.scratch.ratio"] = 5,
        ["update.scratch.p99.ms"] = 2,
        ["worst.update.ms"] = 50,
        ["worst.frame.ms"] = 50,
        ["market.frame.ms"] = 50,
        ["idle.alloc.bytes"] = 0,
        ["rss.mb"] = 350,
        ["five.stones.ms"] = 50,
        ["valuation.ms"] = 10,
        ["day.end.ms"] = 50,
    };

    public static int Run()
    {
        var scratch = Directory.CreateTempSubdirectory("ambervane-bench-");
        try
        {
            WriteBarePicture(scratch.FullName);
            Report(Measure(scratch.FullName));
            return 0;
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static SortedDictionary<string, double> Measure(string folder)
    {
        // The two windows take turns, so that whatever else the machine is doing slows both alike.
        string[] trials = [.. Enumerable.Repeat<string[]>(["bare", "start"], Starts).SelectMany(pair => pair), "play"];
        var readings = trials.SelectMany(trial => RunTrial(trial, folder)).ToLookup(reading => reading.Name, reading => reading.Value);
        var figures = new SortedDictionary<string, double>(readings.ToDictionary(same => same.Key, same => same.Median()));
        figures["start.ratio"] = figures["start.ms"] / figures["start.bare.ms"];
        figures["frame.shop.ratio"] = figures["frame.shop.ms"] / figures["frame.bare.ms"];
        figures["frame.scratch.ratio"] = figures["frame.scratch.ms"] / figures["frame.bare.ms"];
        return figures;
    }

    private static List<(string Name, double Value)> RunTrial(string trial, string folder)
    {
        var settings = Path.Combine(AppContext.BaseDirectory, "Ambervane.Desktop.runtimeconfig.json");
        string[] arguments = ["exec", "--runtimeconfig", settings, typeof(Benchmark).Assembly.Location, "bench", trial, folder];
        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The trial '{trial}' failed.");
        return [.. lines.Select(line => line.Split(' ')).Select(words => Read(words[0], words[1]))];

        // The clock is the whole machine's, so a moment in the trial can be set against the moment it was launched.
        (string, double) Read(string name, string value) => value is ['@', .. var moment]
            ? (name, Stopwatch.GetElapsedTime(began, long.Parse(moment, CultureInfo.InvariantCulture)).TotalMilliseconds)
            : (name, double.Parse(value, CultureInfo.InvariantCulture));
    }

    /// <summary>A room at the window's exact size, so that the bare window has nothing to scale.</summary>
    private static void WriteBarePicture(string folder)
    {
        using var room = SKBitmap.Decode(Repository.Content("Art/Rooms/shop.jpg"));
        using var fitted = room.Resize(new SKSizeI(Trials.Mode.Width, Trials.Mode.Height), new SKSamplingOptions(SKFilterMode.Linear));
        using var file = File.Create(Path.Combine(folder, Trials.BarePicture));
        fitted.Encode(file, SKEncodedImageFormat.Jpeg, 90);
    }

    private static void Report(SortedDictionary<string, double> figures)
    {
        foreach (var (name, value) in figures) Figures.Print(name, value, Limits.TryGetValue(name, out var limit) ? limit : null);
        foreach (var (name, limit) in Limits.Where(limit => figures[limit.Key] > limit.Value))
        {
            Console.Error.WriteLine($"Missed: {name} should be at most {limit}.");
        }
    }
}
