/*
 * Spoils a save, its folder's permissions or the place it is written to, then checks both the
 * words on screen and the bytes left on disk. Most tests set up the trouble, play on until the
 * game reads or saves, and read the open dialog through Notice. Errors that the game is expected
 * to log are allowed on the stage beforehand. Where a test rests on file permissions, the play
 * that meets them runs inside Permissions.Enforce, and the test is skipped if that gives null.
 */
using System.Runtime.Versioning;
using Ambervane.Game.Localization;
using Ambervane.Game.Saves;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>What the player is told, on screen, when their save cannot be read or written, and that nothing is lost by it.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>
    /// No save reads like this, and finding the same text afterwards proves that the file was kept
    /// as it was.
    /// </summary>
    private const string Damaged = "damaged";

    [Theory]
    [InlineData("Continue")]
    [InlineData("NewGame")]
    public void A_save_that_cannot_be_read_is_kept_aside_and_the_player_is_told_where(string choice)
    {
        using var stage = new Stage();
        stage.AllowErrors("无法识别的存档格式");
        var path = SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE);
        File.WriteAllText(path, Damaged);
        var player = GameDriver.Boot(stage);

        if (choice == "Continue") player.Click("Continue");
        else player.StartNewGame();
        // The notice waits its turn: it may not show until the tutorial is closed.
        Assert.Null(Scene.Find<ConfirmationDialog>());
        player.Click("CloseTutorial");
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.unreadable"));
        Assert.Equal(Damaged, File.ReadAllText(copy));
        Assert.Equal($"存档读不出来，只好重新开张。原存档另存在：\n{Path.GetDirectoryName(copy)}\n{Path.GetFileName(copy)}", Notice());
        // The language changes while the dialog is open, and its text must follow.
        LocalizationManager.Instance.SetLanguage(Language.English);
        Assert.StartsWith("The saved game could not be read, so a new one begins.", Notice());
        Assert.EndsWith($"as {Path.GetFileName(copy)}", Notice());

        player.Click("Understood");
        Assert.Null(Scene.Find<ConfirmationDialog>());
        player.ReachTheNextDay();
        // A new game begins on day 0, so 1 shows that the finished day was saved under the usual
        // name, beside the copy.
        Assert.Equal(1, SaveManager.Instance.LoadGameData()!.currentDay);
        Assert.Equal(Damaged, File.ReadAllText(copy));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_save_that_may_not_be_read_is_moved_aside_and_never_replaced()
    {
        var game = SoundFiles.Game;
        using var stage = new Stage();
        stage.AllowErrors("加载游戏数据失败");
        var path = SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE);
        File.WriteAllText(path, game);
        File.SetUnixFileMode(path, UnixFileMode.None);
        var player = GameDriver.Boot(stage);
        // Root would read the file in spite of its mode, so the click that loads it has to happen
        // in here.
        using (var permissions = Permissions.Enforce())
        {
            Assert.SkipWhen(permissions == null, "This system cannot make permissions hold for this test.");
            player.Click("Continue");
        }

        player.Click("CloseTutorial");
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.unreadable"));
        Assert.EndsWith(Path.GetFileName(copy), Notice());
        player.ReachTheNextDay();
        // The file was moved with its mode, so it still has no rights at all and must be given one
        // before the test can read it.
        File.SetUnixFileMode(copy, UnixFileMode.UserRead);
        Assert.Equal(game, File.ReadAllText(copy));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_folder_of_saves_that_may_not_be_read_is_named_at_the_start_and_nothing_in_it_is_touched()
    {
        using var stage = new Stage();
        stage.AllowErrors("保存游戏数据失败");
        stage.AllowErrors("保存设置失败");
        var saves = new DirectoryInfo(Path.GetDirectoryName(SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE))!);
        // The last is a side file such as a killed process leaves behind, which taking the
        // folder's claim normally clears away.
        string[] files = [SaveManager.GAME_DATA_FILE, SaveManager.SETTINGS_DATA_FILE, "gamedata.gdat.4242.tmp"];
        foreach (var file in files) File.WriteAllText(Path.Combine(saves.FullName, file), Damaged);
        // This comes after the files are written, since a folder without rights takes none.
        saves.UnixFileMode = UnixFileMode.None;
        using (var permissions = Permissions.Enforce())
        {
            Assert.SkipWhen(permissions == null, "This system cannot make permissions hold for this test.");
            // A claim must be had even though the saves cannot be searched for side files; null
            // would fail here.
            DataFolderClaim.TryTake(stage.Host.DataFolder)!.Dispose();
            var player = GameDriver.Boot(stage);
            Assert.Equal($"存档文件夹读不出来：\n{saves.FullName}\n游戏照常进行，里面的东西一样也不动。", Notice());
            player.Click("Understood");
            player.StartNewGame();
            player.Click("CloseTutorial");
            // The folder was named at the start, so nothing more is said until a day fails to be
            // saved.
            Assert.Null(Scene.Find<ConfirmationDialog>());
            player.ReachTheNextDay();
            Assert.Equal("刚结束的这一天没能存档：没有写入权限，或磁盘是只读的。游戏照常进行，存档仍停在上次存下的那天。", Notice());
        }

        saves.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // Equal names show that nothing was added, moved or cleared away, the side file included.
        Assert.Equal(files.Order(), saves.GetFiles().Select(file => file.Name).Order());
        Assert.All(saves.GetFiles(), file => Assert.Equal(Damaged, File.ReadAllText(file.FullName)));
    }

    [Theory]
    [InlineData(true, "没有读取权限")]
    [InlineData(false, "文件已损坏")]
    [SupportedOSPlatform("linux")]
    public void A_save_that_cannot_be_read_nor_kept_aside_stays_untouched_and_the_player_is_told_why(bool mayNotRead, string why)
    {
        using var stage = new Stage();
        // The list covers both cases; neither has to log all of these.
        Array.ForEach(["加载游戏数据失败", "无法识别的存档格式", "备份损坏的存档失败", "保存游戏数据失败", "保存设置失败"], stage.AllowErrors);
        var path = SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE);
        File.WriteAllText(path, Damaged);
        if (mayNotRead) File.SetUnixFileMode(path, UnixFileMode.None);
        // Setting the mode here changes the folder on disk at once. Files in it can still be
        // opened, but none can be added, renamed or removed, so the save cannot be put aside.
        var saves = new DirectoryInfo(Path.GetDirectoryName(path)!) { UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute };
        var player = GameDriver.Boot(stage);
        using (var permissions = Permissions.Enforce())
        {
            Assert.SkipWhen(permissions == null, "This system cannot make permissions hold for this test.");
            player.Click("Continue");
            Assert.Null(Scene.Find<ConfirmationDialog>());
            player.Click("CloseTutorial");
            Assert.Equal($"存档读不出来：{why}。只好重新开张，原存档原封不动地留在：\n{saves.FullName}\ngamedata.gdat", Notice());
            player.Click("Understood");
            player.ReachTheNextDay();
            Assert.Equal("刚结束的这一天没能存档：没有写入权限，或磁盘是只读的。游戏照常进行，存档仍停在上次存下的那天。", Notice());
        }

        saves.UnixFileMode |= UnixFileMode.UserWrite;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // The save is the only file: no copy, no side file and no settings were left beside it.
        Assert.Equal([path], Directory.GetFiles(saves.FullName));
        Assert.Equal(Damaged, File.ReadAllText(path));
    }

    [Theory]
    [InlineData(true, "刚结束的这一天没能存档：磁盘已满。游戏照常进行，存档仍停在上次存下的那天。")]
    [InlineData(false, "刚结束的这一天没能存档：没有写入权限，或磁盘是只读的。游戏照常进行，存档仍停在上次存下的那天。")]
    public void A_day_that_cannot_be_saved_is_told_once_with_why_until_one_is_saved_again(bool isFull, string told)
    {
        Assert.SkipWhen(isFull && !File.Exists("/dev/full"), "This system has no device that is always full.");
        using var stage = new Stage();
        stage.AllowErrors("保存游戏数据失败");
        var player = GameDriver.NewGame(stage);
        player.ReachTheNextDay();
        var saved = File.ReadAllBytes(SaveManager.Instance.GameDataPath);

        var side = SideFile.Of(SaveManager.Instance.GameDataPath);
        // The game writes to a side file first, so an obstacle under that name stops the save and
        // leaves the last one whole. Writing through the link fails as on a full disk; a folder
        // cannot be opened as a file at all.
        FileSystemInfo obstacle = isFull ? File.CreateSymbolicLink(side, "/dev/full") : Directory.CreateDirectory(side);
        player.ReachTheNextDay();
        Assert.Equal(told, Notice());
        player.Click("Understood");
        player.ReachTheNextDay();
        // The second failure in a row is silent.
        Assert.Null(Scene.Find<ConfirmationDialog>());
        Assert.Equal(saved, File.ReadAllBytes(SaveManager.Instance.GameDataPath));

        // Deleting the link leaves the device alone. The day saved next makes the game ready to
        // tell of a failure again, which the new obstacle below then proves.
        obstacle.Delete();
        player.ReachTheNextDay();
        Assert.Null(Scene.Find<ConfirmationDialog>());
        obstacle = isFull ? File.CreateSymbolicLink(side, "/dev/full") : Directory.CreateDirectory(side);
        player.ReachTheNextDay();
        Assert.Equal(told, Notice());
        obstacle.Delete();
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_disk_that_the_game_may_not_write_is_named_as_such()
    {
        using var stage = new Stage();
        stage.AllowErrors("保存游戏数据失败");
        stage.AllowErrors("保存设置失败");
        var player = GameDriver.NewGame(stage);
        var saves = new DirectoryInfo(SaveManager.Instance.SaveFolderPath);
        // The rights go only after the new game has begun, so it is the day's end that meets them.
        saves.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        using (var permissions = Permissions.Enforce())
        {
            Assert.SkipWhen(permissions == null, "This system cannot make permissions hold for this test.");
            player.ReachTheNextDay();
        }

        saves.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal("刚结束的这一天没能存档：没有写入权限，或磁盘是只读的。游戏照常进行，存档仍停在上次存下的那天。", Notice());
    }

    [Fact]
    public void A_volume_dragged_on_a_disk_that_refuses_settings_is_logged_once()
    {
        using var stage = new Stage();
        stage.AllowErrors("保存设置失败");
        var player = GameDriver.Boot(stage);
        // A folder in the side file's place makes each attempt to save the settings fail.
        Directory.CreateDirectory(SideFile.Of(SaveManager.Instance.SettingsDataPath));
        player.Click("Settings");
        var bar = Scene.Find<SettingsPanel>()!._masterVolumeSlider!.RectTransform.WorldRect;
        stage.Press(new(bar.XMin + 2, bar.Center.Y));
        // Five moves go to 10, 20, 30, 40 and 50 percent of the bar's width, so the volume changes
        // several times in one drag.
        for (var step = 1; step <= 5; step++) stage.MoveTo(new(bar.XMin + bar.Width * step / 10, bar.Center.Y));
        stage.Release();
        stage.Step();

        Assert.Single(stage.Lines, line => line.Text.Contains("保存设置失败", StringComparison.Ordinal));
        // The drag ended in the middle of the bar, and the volume follows it to about 0.5 although
        // it could not be saved.
        Assert.InRange(DataManager.Instance.settingsData.masterVolume, 0.45f, 0.55f);
    }

    [Fact]
    public void New_game_over_a_saved_game_asks_first_and_the_save_stays_unless_the_player_agrees()
    {
        using var stage = new Stage();
        var player = GameDriver.NewGame(stage);
        player.ReachTheNextDay();
        var saved = File.ReadAllBytes(SaveManager.Instance.GameDataPath);
        stage.Restart();
        player = GameDriver.Boot(stage);

        // A double click asks once.
        player.Click("NewGame");
        player.Click("NewGame");
        Assert.Single(Scene.FindAll<ConfirmationDialog>());
        Assert.Equal("已有一局存档。新游戏第一天打烊时，会把它覆盖掉。", Notice());
        player.Click("Decline");
        Assert.Null(Scene.Find<ConfirmationDialog>());
        Assert.Equal("StartScene", Scene.Active?.Name);
        // Asking and declining must not touch the file, down to the byte.
        Assert.Equal(saved, File.ReadAllBytes(SaveManager.Instance.GameDataPath));

        player.Click("NewGame");
        player.Click("Agree");
        // The pairs are compared crosswise: 0 with the current day, and the coins in hand with the
        // initial coins.
        Assert.Equal((0, DataManager.Instance.Coins), (player.Game.CurrentDay, ConfigManager.Instance!.InitialCoins));
    }

    private static string Notice()
    {
        // Notices and questions use the same dialog, so this reads whichever is open and fails if
        // there is none.
        var notice = Scene.Find<ConfirmationDialog>();
        Assert.True(notice != null, "The player is told nothing.");
        return notice._messageText!.Text;
    }
}
