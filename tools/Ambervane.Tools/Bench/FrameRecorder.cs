using System.Diagnostics;
using Ambervane.Desktop;
using Ambervane.Harness;

namespace Ambervane.Tools.Bench;

/// <summary>Times in milliseconds and managed bytes, of the game's step and of the whole frame with its drawing.</summary>
internal readonly record struct FrameCost(double Update, double Whole, double UpdateBytes, double WholeBytes);

/// <summary>
/// A stage whose every frame is drawn in a window and measured. Its clock still moves a sixtieth of a second a frame,
/// so each run plays the same game however fast the machine is.
/// </summary>
internal sealed class FrameRecorder : IDisposable
{
    private const int Seed = 3;

    private readonly Window _window;
    private readonly float[] _sound = new float[2 * Scalar.RoundToInt(AudioOutput.SampleRate * Stage.FrameSeconds)];

    public FrameRecorder(Window window) => (_window, Stage.RunFrame) = (window, RunFrame);

    public Stage Stage { get; } = new(Seed);
    public List<FrameCost> Frames { get; } = [];

    /// <summary>The frames that pass while this is done.</summary>
    public List<FrameCost> During(Action play)
    {
        var first = Frames.Count;
        play();
        return Frames[first..];
    }

    public void Dispose() => Stage.Dispose();

    private void RunFrame()
    {
        var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        App.Step();
        var (update, updateBytes) = (Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - bytes);
        _window.Present(Frame.Draw);
        Trials.FinishDrawing();
        var (whole, wholeBytes) = (Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - bytes);
        Frames.Add(new(update.TotalMilliseconds, whole.TotalMilliseconds, updateBytes, wholeBytes));

        // The sound device's thread would do this. It takes none of the frame's time, but the decoded clips take memory.
        Stage.Host.Audio.Mix(_sound);
    }
}
