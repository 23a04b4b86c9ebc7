using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Ambervane.Tools.Bench;

/// <summary>
/// The <c>bench</c> command. Each trial runs in a fresh process with the game's own runtime settings, so that nothing is
/// compiled, decoded or allocated beforehand. Figures go to the output as <c>name value</c>, each with its limit where it has
/// one; misses go to the error stream as well, and make it end with 1.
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
        [FirstPlay + "worst.frame.ms"] = 50,
        [FirstPlay + "market.frame.ms"] = 50,
    };

    /// <summary>
    /// The figures of a play as on a first start, or the first after a driver update: the graphics driver finds its cache of
    /// built programs empty.
    /// </summary>
    private const string FirstPlay = "first.";

    /// <summary>Where the drivers keep the programs that they build, for each process that is told.</summary>
    private static readonly string[] ShaderCaches = ["MESA_SHADER_CACHE_DIR", "XDG_CACHE_HOME", "__GL_SHADER_DISK_CACHE_PATH"];

    public static int Run()
    {
        var scratch = Directory.CreateTempSubdirectory("ambervane-bench-");
        try
        {
            WriteBarePicture(scratch.FullName);
            return Report(Measure(scratch.FullName)) ? 0 : 1;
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
        var readings = trials.SelectMany(trial => RunTrial(trial, folder)).Concat(FirstPlayOf(folder))
            .ToLookup(reading => reading.Name, reading => reading.Value);
        var figures = new SortedDictionary<string, double>(readings.ToDictionary(same => same.Key, same => same.Median()));
        figures["start.ratio"] = figures["start.ms"] / figures["start.bare.ms"];
        figures["frame.shop.ratio"] = figures["frame.shop.ms"] / figures["frame.bare.ms"];
        figures["frame.scratch.ratio"] = figures["frame.scratch.ms"] / figures["frame.bare.ms"];
        return figures;
    }

    /// <summary>The play again, in a data folder and with a cache of built programs of its own, both empty.</summary>
    private static IEnumerable<(string Name, double Value)> FirstPlayOf(string folder)
    {
        var (data, cache) = (Directory.CreateDirectory(Path.Combine(folder, "first")), Path.Combine(folder, "first-cache"));
        var start = new ProcessStartInfo();
        foreach (var variable in ShaderCaches) start.Environment[variable] = Directory.CreateDirectory(Path.Combine(cache, variable)).FullName;
        return RunTrial("play", data.FullName, start)
            .Where(reading => reading.Name is "worst.frame.ms" or "market.frame.ms")
            .Select(reading => (FirstPlay + reading.Name, reading.Value));
    }

    private static List<(string Name, double Value)> RunTrial(string trial, string folder, ProcessStartInfo? start = null)
    {
        var settings = Path.Combine(AppContext.BaseDirectory, "Ambervane.Desktop.runtimeconfig.json");
        string[] arguments = ["exec", "--runtimeconfig", settings, typeof(Benchmark).Assembly.Location, "bench", trial, folder];
        start ??= new();
        (start.FileName, start.RedirectStandardOutput) = ("dotnet", true);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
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

    /// <summary>True when every figure is within its limit.</summary>
    private static bool Report(SortedDictionary<string, double> figures)
    {
        foreach (var (name, value) in figures) Figures.Print(name, value, Limits.TryGetValue(name, out var limit) ? limit : null);
        var missed = Limits.Where(limit => figures[limit.Key] > limit.Value).ToList();
        foreach (var (name, limit) in missed) Console.Error.WriteLine($"Missed: {name} should be at most {limit}.");
        return missed.Count == 0;
    }
}
