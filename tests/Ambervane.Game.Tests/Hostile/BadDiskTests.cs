/*
 * Plays on while files cannot be written, and checks that the last good save stays whole and that
 * a damaged one is kept. Writes are made to fail by a link to a device that is always full, by a
 * directory in the place of a side file, or by a plain file in the place of the data folder. The
 * tests allow the expected errors on the Stage beforehand, and PlayPastAnEnding asserts that they
 * were in fact logged.
 */
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>Permissions mean nothing to root, so the ways of refusing a write here are ones that hold for any user.</summary>
public sealed class BadDiskTests
{
    private const string AlwaysFull = "/dev/full", NoFullDevice = "This system has no device that is always full.";

    private static readonly string[] WriteFailures =
        ["保存游戏数据失败", "保存设置失败", "创建存档目录失败", "preferences could not be written"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_nothing_can_be_written_play_goes_on_and_the_last_good_save_stays(bool isFull)
    {
        Assert.SkipWhen(isFull && !File.Exists(AlwaysFull), NoFullDevice);
        var sound = SoundFiles.Game;
        using var stage = new Stage();
        var path = SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE);
        File.WriteAllText(path, sound);
        var player = GameDriver.Boot(stage);
        player.ReachTheNextDay();
        // These bytes were saved while the disk still worked. They are the state that must survive
        // the failed writes and come back after the restart.
        var (day, coins, bytes) = (player.Game.CurrentDay, player.Coins, File.ReadAllBytes(path));

        Array.ForEach(WriteFailures, stage.AllowErrors);
        // The obstacles stand at the side paths and not at the files themselves, so writing fails
        // while the good save can still be read.
        var obstacles = new[] { path, SaveManager.Instance.SettingsDataPath, Preferences.FilePath }
            .Select(SideFile.Of)
            .Select(side => isFull ? File.CreateSymbolicLink(side, AlwaysFull) : Directory.CreateDirectory(side)).ToList();
        PlayPastAnEnding(player);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        player.RestartAndContinue();
        Assert.Equal((day, coins), (player.Game.CurrentDay, player.Coins));

        // Delete removes the link or the empty directory, not the device behind the link, and from
        // here on saving has to work again.
        obstacles.ForEach(obstacle => obstacle.Delete());
        player.ReachTheNextDay();
        Assert.Equal(day + 1, SaveManager.Instance.LoadGameData()!.currentDay);
    }

    [Fact]
    public void A_damaged_save_is_kept_even_without_room_for_a_copy()
    {
        Assert.SkipUnless(File.Exists(AlwaysFull), NoFullDevice);
        using var stage = new Stage();
        stage.AllowErrors("无法识别的存档格式");
        File.WriteAllText(SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE), "damaged");
        var player = GameDriver.Boot(stage);

        // A first load shows where the copy goes.
        SaveManager.Instance.LoadGameData();
        var aside = Directory.GetFiles(SaveManager.Instance.SaveFolderPath, "*.unreadable").Single();
        File.Delete(aside);
        // The link takes the exact name of the copy, so the next attempt to write the damaged text
        // there meets a full device.
        File.CreateSymbolicLink(aside, AlwaysFull);
        player.ReachTheNextDay();
        // LinkTarget is null for a plain file, so the link must have given way to a real file with
        // the whole damaged text.
        Assert.Null(new FileInfo(aside).LinkTarget);
        Assert.Equal("damaged", File.ReadAllText(aside));
    }

    [Fact]
    public void A_file_where_the_data_folder_should_be_does_not_stop_play()
    {
        var file = Path.GetTempFileName();
        // The block disposes the Stage before the file that served as its data folder is deleted.
        using (var stage = new Stage(dataFolder: file))
        {
            Array.ForEach(WriteFailures, stage.AllowErrors);
            var player = GameDriver.NewGame(stage);
            // The purse is large enough to pay the rents, so idling leads to the good ending that
            // PlayPastAnEnding expects.
            DataManager.Instance.SetCoins(100_000_000);
            PlayPastAnEnding(player);
        }

        File.Delete(file);
    }

    /// <summary>Going on after the good ending loads the latest save, which the disk never took.</summary>
    private static void PlayPastAnEnding(GameDriver player)
    {
        // Switching the music changes a setting, which gives the game a reason to write the
        // settings file too.
        player.Click("Settings");
        player.Click("music");
        player.Click("CloseSettings");
        player.Stage.WaitUntil(() => player.Game.CurrentRoundType == RoundType.BuyStones);
        player.IdleToAnEnding();
        var (day, coins) = (player.Game.CurrentDay, player.Coins);
        player.Click("Primary");
        Assert.Equal((day, coins, true), (player.Game.CurrentDay, player.Coins, DataManager.Instance.currentData!.isEndlessMode));
        player.ReachTheNextDay();
        Assert.Equal(day + 1, player.Game.CurrentDay);
        // The failure to create the save folder is left out, because that folder exists when only
        // the side files are blocked.
        Assert.All([WriteFailures[0], WriteFailures[1], WriteFailures[3]], failure => Assert.True(player.Stage.Logged(failure)));
    }
}
