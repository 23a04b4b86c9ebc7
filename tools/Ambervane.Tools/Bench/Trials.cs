/*
 * Runs one trial in the process that Benchmark launches and answers through the output: lines of a
 * name and a value, which the parent splits at the space, so stray text there can break its
 * reading. Each trial gets its window from Open, at one fixed size so that the figures compare. A
 * HostException becomes exit code 1, on which the parent gives up the whole benchmark.
 */
using Ambervane.Desktop;
using Ambervane.Game.Core;
using Ambervane.Game.Saves;
using Ambervane.Game.Scenes;
using SkiaSharp;

namespace Ambervane.Tools.Bench;

/// <summary>What the benchmark's own processes run, each in a real window.</summary>
internal static class Trials
{
    public const string BarePicture = "bare.jpg";
    public static readonly WindowMode Mode = new(1920, 1080, FullScreen: false);

    private const int BareFrames = 200;

    public static int Run(string trial, string folder)
    {
        try
        {
            // Any name but these two runs the play.
            if (trial == "bare") Bare(folder);
            else if (trial == "start") Start(folder);
            else Play(folder);
            return 0;
        }
        catch (HostException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>Waits until the graphics driver has done all it was given.</summary>
    public static void FinishDrawing() => Gpu.Context!.Flush(submit: true, synchronous: true);

    /// <summary>One picture, copied pixel for pixel: no clearing, blending or filtering.</summary>
    private static void Bare(string folder)
    {
        using var host = Open(folder);
        using var decoded = SKImage.FromEncodedData(Path.Combine(folder, BarePicture));
        using var picture = decoded.ToTextureImage(Gpu.Context);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        // Shown once before the clock is read, so that the start figure includes a finished
        // picture and the timed frames leave out first-time work.
        Show();
        Figures.PrintNow("start.bare.ms");
        Figures.Print("frame.bare.ms", Enumerable.Range(0, BareFrames).Select(_ => Figures.Milliseconds(Show)).Median());
        Figures.PrintPeakMemory("rss.bare.mb");

        void Show()
        {
            host.Window.Present(canvas => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, copy));
            // Without this wait the figure would leave out drawing that the graphics driver still
            // has queued.
            FinishDrawing();
        }
    }

    /// <summary>Does what the game's executable does, up to the first picture of the start menu.</summary>
    private static void Start(string folder)
    {
        SettingsFile.Peek(folder);
        using var host = Open(folder);
        var loop = new MainLoop(host);
        loop.Shown += () =>
        {
            // Pictures shown before the start menu is the active scene do not count.
            if (Scene.Active?.Name != StartMenuProcedure.SceneName) return;
            FinishDrawing();
            Figures.PrintNow("start.ms");
            App.Quit();
        };
        loop.Run(GameScenes.Start);
    }

    private static void Play(string folder)
    {
        using var host = Open(folder);
        using var recorder = new FrameRecorder(host.Window);
        new BusyDays(recorder).Play();
        Figures.PrintPeakMemory("rss.mb");
    }

    private static DesktopHost Open(string folder)
    {
        var host = new DesktopHost(folder, Mode);
        // The frame ratios mean something only at equal pixel counts. On a mismatch no caller
        // receives the host, so it is disposed here.
        if ((host.Window.Width, host.Window.Height) == (Mode.Width, Mode.Height)) return host;
        host.Dispose();
        throw new HostException($"The benchmark needs a screen that holds a window of {Mode.Width}x{Mode.Height}.");
    }
}
