/*
 * Starts the executable under a shell with its display, data and sound directed into the run's
 * folder, and reads the results back from there. Each start gets its own log and sound file, while
 * the saves and settings stay in one data folder, which is how a second start can continue the
 * first. Start comes before CheckAlive and Close, which need a process.
 */
using System.Diagnostics;
using System.Globalization;
using Ambervane.Game.Saves;

namespace Ambervane.WindowCheck;

/// <summary>The real executable, known only by what it leaves outside itself: its log, its files and its sound.</summary>
internal sealed class RunningGame(string executable, VirtualScreen screen, string folder) : IDisposable
{
    private Process? _process;
    private int _starts;

    public string[] Log => File.Exists(Output("log")) ? File.ReadAllLines(Output("log")) : [];
    public Recording Sound => new(Output("sound"));
    public SettingsData Settings => SettingsFile.Peek(DataFolder);

    /// <summary>Null until the game has saved.</summary>
    public GameData? Save => File.Exists(SaveFile) ? SaveManager.Instance.LoadGameData(SaveFile) : null;

    /// <summary>Where the window is and how large, as the X server has it.</summary>
    public (int Left, int Top, int Width, int Height) Window
    {
        get
        {
            // The tool answers in lines such as WIDTH=1280, which become a table of numbers by
            // name.
            var shell = screen.Run("xdotool", "getwindowgeometry", "--shell", FindWindow()).Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
        }
    }

    private string DataFolder => Path.Combine(folder, "Quorvel", "Ambervane");
    private string SaveFile => Path.Combine(DataFolder, SaveManager.SAVE_FOLDER, SaveManager.GAME_DATA_FILE);

    /// <summary>In place of the saved game, as the game itself writes one.</summary>
    public void Write(GameData save) => Check.That(SaveManager.Instance!.SaveGameData(save, SaveFile), "The save could not be written.");

    public void Start()
    {
        // Raised before the names are made, so that Log and Sound refer to the latest start;
        // before any start, Log looks for log-0 and is empty.
        _starts++;
        _process?.Dispose();
        // With exec the game takes the shell's place, so the exit code and Kill concern the game
        // itself. The paths go in as arguments, $0 and $1, and need no quoting of their own.
        _process = Process.Start(new ProcessStartInfo("sh", ["-c", """exec "$0" >"$1" 2>&1""", executable, Output("log")])
        {
            WorkingDirectory = folder,
            Environment =
            {
                ["DISPLAY"] = screen.Display,
                ["XDG_DATA_HOME"] = folder,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = Output("sound"),
            },
        });
    }

    public void CheckAlive()
    {
        if (_process!.HasExited) throw new InvalidOperationException($"The game ended by itself with {_process.ExitCode}.");
    }

    /// <summary>As the window's close button does.</summary>
    public void Close()
    {
        // The exit is awaited before the code and the log are judged, as both are complete only
        // then.
        screen.Run(Path.Combine(AppContext.BaseDirectory, "close-window"), FindWindow());
        Check.Until("the game exits", () => _process!.HasExited);
        Check.That(_process!.ExitCode == 0, $"The game exited with {_process.ExitCode}.");
        Check.That(!Log.Any(line => line.Contains("Exception", StringComparison.Ordinal)), "The game logged an exception.");
    }

    public void Dispose()
    {
        // After a failure the game may still be running.
        _process?.Kill();
        _process?.Dispose();
    }

    private string FindWindow() => screen.Run("xdotool", "search", "--onlyvisible", "--name", "^Ambervane$");

    private string Output(string kind) => Path.Combine(folder, $"{kind}-{_starts}");
}
