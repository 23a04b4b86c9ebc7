/*
 * Checks the static log manager on a stage made afresh for each test. The stage's lines are what
 * reached the console, its data folder holds the log files, and its restart shows which settings
 * were saved. The history is read from the manager itself, so printing and remembering can be told
 * apart.
 */
using Tovani.Utils;
using static Tovani.Utils.DebugManager;

namespace Tovani.Tests.Debug;

public sealed class DebugManagerTests : IDisposable
{
    private readonly Stage _stage = new();

    public DebugManagerTests() => _stage.AllowErrors();

    private string LogFolder => Path.Combine(_stage.Host.DataFolder, "Logs");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void By_default_only_errors_pass_and_the_folder_is_made_but_left_empty()
    {
        LogInfo("quiet");
        LogWarning("quiet");
        LogError("loud", LogCategory.Save);

        Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d{3}\]\[Error\]\[Save\] loud$", Assert.Single(_stage.Lines).Text);
        Assert.Contains(nameof(DebugManagerTests), Assert.Single(GetLogHistory()).stackTrace);
        Assert.Empty(Directory.GetFiles(LogFolder));
    }

    [Fact]
    public void Only_a_saved_level_outlives_a_restart()
    {
        // This level is the one found again after the restart, not the stricter one set next.
        SetAndSaveLogLevel(LogLevel.Info);
        SetMinLogLevel(LogLevel.Fatal);
        SetCategoryEnabled(LogCategory.General, false);
        LogFatal("of a disabled category");
        Assert.Empty(GetLogHistory());

        _stage.Restart();
        Assert.Equal(1, Preferences.GetInt("DebugManager_LogLevel"));
        new SceneObject("Example").Add<DebugManagerExample>().DemonstrateLogLevels();
        Assert.Equal([Severity.Info, Severity.Warning, Severity.Error, Severity.Error], _stage.Lines.Select(line => line.Severity));
    }

    [Fact]
    public void The_history_keeps_the_newest_thousand_and_hands_out_copies()
    {
        SetMinLogLevel(LogLevel.Debug);
        SetEngineConsoleEnabled(false);
        for (var i = 0; i <= 1000; i++) DebugEx.Log($"line {i}");
        var history = GetLogHistory();
        ClearHistory();

        Assert.Equal((1000, "line 1", "line 1000"), (history.Count, history[0].message, history[^1].message));
        Assert.Empty(GetLogHistory());
        Assert.Empty(_stage.Lines);
    }

    [Fact]
    public void The_file_gets_a_line_for_each_entry_and_its_stack_trace_below()
    {
        SetMinLogLevel(LogLevel.Info);
        SetFileLoggingEnabled(true);
        LogInfo("翡翠", LogCategory.UI);
        Log(LogLevel.Error, LogCategory.Save, "broken", "at somewhere");

        var file = Assert.Single(Directory.GetFiles(LogFolder));
        Assert.Matches(@"^Purlow_\d{8}_\d{6}\.log$", Path.GetFileName(file));
        const string Stamp = @"\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}\]";
        // The end is matched with \z, since $ would let one more line break pass. Line endings are
        // made alike first, as they differ between systems.
        Assert.Matches(
            $@"^{Stamp}\[Info\]\[UI\] 翡翠\n{Stamp}\[Error\]\[Save\] broken\nat somewhere\n\z",
            File.ReadAllText(file).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_stops_nothing()
    {
        // Must come before the manager is first used, since that makes the folder.
        File.WriteAllText(LogFolder, "a file in the way");
        SetFileLoggingEnabled(true);
        LogError("still heard");

        Assert.Equal(Severity.Warning, _stage.Lines[0].Severity);
        Assert.True(_stage.Logged("] still heard"));
        Assert.StartsWith("Failed to write to log file: ", _stage.Lines[^1].Text);
        // The manager's own complaints about the folder and the file reach the console but not the
        // history.
        Assert.Single(GetLogHistory());
    }

    [Fact]
    public void The_example_logs_its_exception_with_its_trace_and_shows_every_category_but_saves()
    {
        var example = new SceneObject("Example").Add<DebugManagerExample>();
        _stage.Step(2);
        Assert.Equal(["This is an error", "Exception: Test exception"], GetLogHistory().Select(entry => entry.message));
        var caught = GetLogHistory()[1];
        Assert.Equal((LogLevel.Error, LogCategory.Test, example), (caught.level, caught.category, caught.context));
        Assert.Contains(nameof(DebugManagerExample), caught.stackTrace);

        // The two entries from the start would otherwise lead the list below, which expects the
        // categories in the order of the enum.
        ClearHistory();
        SetMinLogLevel(LogLevel.Info);
        example.DemonstrateCategories();
        Assert.Equal(Enum.GetValues<LogCategory>().Except([LogCategory.Save]), GetLogHistory().Select(entry => entry.category));
    }
}
