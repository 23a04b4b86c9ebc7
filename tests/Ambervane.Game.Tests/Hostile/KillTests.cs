using System.Diagnostics;
using System.Globalization;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Hostile;

public sealed class KillTests
{
    /// <summary>A saver writes many times a second; this long without a word from it, or without its end, is a hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_process_killed_while_saving_leaves_its_last_save_or_the_next()
    {
        var (sound, dice, tally) = (SoundFiles.Game, new Dice(1), new Tally());
        using var stage = new Stage();
        var path = SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE);
        File.WriteAllText(path, sound);
        for (var kill = 0; kill < Effort.Choose(1, 100); kill++)
        {
            var lastSaved = KillASaver(stage.Host.DataFolder, dice, waitForAWrite: kill % 2 == 0);
            var sideFiles = Directory.GetFiles(stage.Host.DataFolder, "*.tmp", SearchOption.AllDirectories);
            tally.Add(sideFiles.Length > 0 ? "in a write" : "between writes");
            using (var claim = DataFolderClaim.TryTake(stage.Host.DataFolder))
            {
                Assert.True(claim is { IsHeld: true }, "The killed copy still holds the data folder.");
                Assert.Empty(Directory.GetFiles(stage.Host.DataFolder, "*.tmp", SearchOption.AllDirectories));
            }

            stage.Restart();
            var player = GameDriver.Boot(stage);
            player.Click("Continue");
            Assert.InRange(player.Coins, lastSaved, lastSaved + 1);
            Assert.InRange(Preferences.GetInt("BestScore"), lastSaved, lastSaved + 1);
            Assert.NotNull(SettingsFile.Read(SaveManager.Instance.SettingsDataPath));
            Assert.Single(player.Bench);
            stage.Lines.Clear();
        }

        new GameDriver(stage).ReachTheNextDay();
        Effort.Report(tally.ToString());
    }

    [Fact]
    public void Two_processes_saving_over_each_other_leave_one_whole_save()
    {
        var sound = SoundFiles.Game;
        using var stage = new Stage();
        File.WriteAllText(SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE), sound);
        // Their games grow apart, and their files in length, so that a file that both wrote into would not read.
        var savers = new[] { StartASaver(stage.Host.DataFolder), StartASaver(stage.Host.DataFolder, 4321) };
        var coins = savers.Select(saver => int.Parse(NextLine(saver), CultureInfo.InvariantCulture)).Min();

        // Both go on writing the same file, many times each, before they are stopped in the middle of it.
        foreach (var saver in savers) for (var save = 0; save < Effort.Choose(200, 5000); save++) NextLine(saver);
        foreach (var saver in savers)
        {
            Stop(saver);
            saver.Dispose();
        }

        stage.Restart();
        var player = GameDriver.Boot(stage);
        player.Click("Continue");
        Assert.True(player.Coins > coins, "The game did not go on from the savers' save.");
        Assert.Single(player.Bench);
    }

    private static Process StartASaver(string folder, int raise = 1) => Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [Path.Combine(AppContext.BaseDirectory, "Ambervane.Saver.dll"), folder, raise.ToString(CultureInfo.InvariantCulture)])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;

    /// <summary>Gives the coins of the last save that the process said it had finished.</summary>
    private static int KillASaver(string folder, Dice dice, bool waitForAWrite)
    {
        using var saver = StartASaver(folder);
        var first = NextLine(saver);
        Thread.Sleep(dice.Next(40));
        var files = new DirectoryInfo(Path.Combine(folder, SaveManager.SAVE_FOLDER));
        var waited = Stopwatch.StartNew();
        while (waitForAWrite && !saver.HasExited && !IsBeingWritten(files))
        {
            Assert.True(waited.Elapsed < Patience, $"The saver wrote nothing in {Patience.TotalSeconds} seconds.");
            Thread.Yield();
        }
        Assert.False(saver.HasExited);
        Stop(saver);

        // The last entry is empty, or a line that was cut short.
        return int.Parse($"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n')[^2], CultureInfo.InvariantCulture);
    }

    private static string NextLine(Process saver)
    {
        var line = saver.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(Patience), $"The saver said nothing of its saves in {Patience.TotalSeconds} seconds.");
        return line.Result ?? throw new InvalidOperationException("The saver ended before it had saved.");
    }

    private static void Stop(Process saver)
    {
        saver.Kill();
        Assert.True(saver.WaitForExit(Patience), $"The saver was still running {Patience.TotalSeconds} seconds after it was killed.");
    }

    /// <summary>A side file, or a game file that is not whole: however the game writes, it shows as one of the two.</summary>
    private static bool IsBeingWritten(DirectoryInfo saves) =>
        saves.GetFiles(SaveManager.GAME_DATA_FILE + "*") is not [{ Exists: true, Length: > 0 }];
}
