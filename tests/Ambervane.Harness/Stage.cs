using System.Runtime.CompilerServices;

namespace Ambervane.Harness;

/// <summary>
/// The engine on the headless host, in a data folder of its own, stepped by hand. There is one at a time.
/// Any error line that was not expected fails the next step, or the disposal.
/// Disposing it leaves the process as a fresh one, and the random generator as the stage found it.
/// </summary>
public sealed class Stage : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<string> _allowedErrors = [];
    private readonly List<string> _unexpected = [];
    private readonly bool _ownsFolder;
    private readonly ulong _drawsBefore = Rng.State;

    /// <param name="seed">Decides every random draw, clock seeds included.</param>
    /// <param name="dataFolder">A folder to use and leave behind, in place of a temporary one.</param>
    public Stage(int seed = 1, string? dataFolder = null)
    {
        _ownsFolder = dataFolder == null;
        Host = new(dataFolder ?? Directory.CreateTempSubdirectory("ambervane-").FullName) { Seconds = seed * 7919.0 };
        Ear = new(this);
        Log.Written += Record;
        App.Start(Host);
    }

    public HeadlessHost Host { get; }
    public Ear Ear { get; }

    /// <summary>What a step runs. A tool may put its own in place, to time the frame or to draw it.</summary>
    public Action RunFrame { get; set; } = App.Step;

    /// <summary>The console, oldest line first.</summary>
    public List<LogLine> Lines { get; } = [];

    /// <summary>Lets error lines that contain this text pass.</summary>
    public void AllowErrors(string containing = "") => _allowedErrors.Add(containing);

    public bool Logged(string containing) => Lines.Exists(line => line.Text.Contains(containing, StringComparison.Ordinal));

    /// <summary>Loads a scene made on the spot and runs its first frame.</summary>
    public void Load(Action build, string name = "TestScene")
    {
        Scene.Register(new(name, build));
        Scene.Load(name);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Seconds += FrameSeconds;
            RunFrame();
            ThrowOnUnexpectedErrors();
        }
    }

    public void Wait(float seconds) => Step(Scalar.CeilToInt(seconds / FrameSeconds));

    /// <param name="waitingFor">Named in the failure; by default the condition as the caller wrote it.</param>
    public void WaitUntil(Func<bool> condition, float timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string waitingFor = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > timeoutSeconds)
            {
                throw new TimeoutException($"Still waiting for {waitingFor} after {timeoutSeconds} seconds of game time.");
            }
            Step();
        }
    }

    /// <summary>Quits and starts the engine again on the same data folder, with no scene.</summary>
    public void Restart()
    {
        App.Shutdown();
        App.Start(Host);
    }

    public void Dispose()
    {
        App.Shutdown();
        Log.Written -= Record;

        // A start puts every class with static state back as a fresh process has it, and with no scene there is nothing to stop.
        App.Start(Host);
        App.Shutdown();
        Rng.State = _drawsBefore;
        if (_ownsFolder) Directory.Delete(Host.DataFolder, recursive: true);
        ThrowOnUnexpectedErrors();
    }

    private void Record(LogLine line)
    {
        Lines.Add(line with { Context = null });
        if (line.Severity == Severity.Error && !_allowedErrors.Exists(line.Text.Contains)) _unexpected.Add(line.Text);
    }

    private void ThrowOnUnexpectedErrors()
    {
        if (_unexpected.Count == 0) return;
        var report = string.Join('\n', _unexpected);
        _unexpected.Clear();
        throw new InvalidOperationException($"Unexpected error lines:\n{report}");
    }
}
