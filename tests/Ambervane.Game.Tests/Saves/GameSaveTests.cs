/*
 * Exercises saving and loading through SaveManager and DataManager with real files in the stage's
 * data folder. A typical test puts a file at GameDataPath, loads it through Data, and then looks
 * at the coins, the log and the copies set aside as *.unreadable. InitialCoins is the sign of a
 * fresh game, because the fixture configures that amount.
 */
using System.Text;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Saves;

public sealed class GameSaveTests : SaveFolderFixture
{
    [Fact]
    public void A_fresh_game_is_saved_scrambled_and_a_forced_new_game_skips_it_once()
    {
        Data.MarkTutorialShown();
        // Initialize starts over in memory and writes no file.
        Data.Initialize();
        Assert.Equal((InitialCoins, false, false), (Data.Coins, Data.currentData!.tutorialShown, Saves.HasGameData()));

        Data.SetCoins(7);
        Data.SaveGameData();
        Assert.StartsWith("ENCRYPTED_V1:", File.ReadAllText(Saves.GameDataPath));
        Assert.True(Stage.Logged("[DataManager] 存档已保存"));

        // The request is used up by the next load: the first gives 300 coins, the second the 7
        // from the file.
        DataManager.ForceNewGame();
        Data.LoadGameData();
        Assert.Equal(InitialCoins, Data.Coins);
        Data.LoadGameData();
        Assert.Equal(7, Data.Coins);
    }

    [Fact]
    public void Plain_json_is_loaded_without_debts_and_scrambled_in_place()
    {
        // The leading blanks belong to the test: the text must still be recognized as JSON.
        Put(Saves.GameDataPath, """  {"currentDay":2,"coins":-5}""");

        Data.LoadGameData();

        Assert.Equal((2, 0), (Data.currentData!.currentDay, Data.Coins));
        Assert.StartsWith("ENCRYPTED_V1:", File.ReadAllText(Saves.GameDataPath));
        // Converting an old plain file is not damage, so no copy is set aside.
        Assert.Empty(CopiesAside());
    }

    /// <summary>
    /// The cases run from unknown formats and bodies that cannot be unscrambled, through broken or
    /// wrongly typed JSON, to values out of range: rounds run from 1 to 3, and a day may be neither
    /// negative nor the largest int. An empty scrambled body and save version 0 count as no save at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("hello", "无法识别的存档格式")]
    [InlineData("", "无法识别的存档格式")]
    [InlineData("ENCRYPTED_V1:***", "解密游戏数据失败")]
    [InlineData("ENCRYPTED_V1:", "无存档，使用初始数据")]
    [InlineData("""{"coins":5""", "加载游戏数据失败: ")]
    [InlineData("""{"coins":"many"}""", "加载游戏数据失败: ")]
    [InlineData("""{"currentRound":0}""", "加载游戏数据失败: ")]
    [InlineData("""{"currentRound":4}""", "加载游戏数据失败: ")]
    [InlineData("""{"currentDay":-1}""", "加载游戏数据失败: ")]
    [InlineData("""{"currentDay":2147483647}""", "加载游戏数据失败: ")]
    [InlineData("""{"saveVersion":0,"coins":5}""", "无存档，使用初始数据")]
    public void A_file_without_a_playable_game_starts_afresh_and_outlives_the_next_save(string text, string line)
    {
        Stage.AllowErrors(line);
        Put(Saves.GameDataPath, text);

        Data.LoadGameData();
        Data.SaveGameData();

        Assert.Equal(InitialCoins, Data.Coins);
        Assert.True(Stage.Logged(line));
        // Exactly one copy must exist and match the bytes put there, although the save has since
        // written a new game.
        Assert.Equal(Encoding.UTF8.GetBytes(text), Assert.Single(CopiesAside()));
    }

    [Fact]
    public void Randomly_damaged_files_load_as_a_playable_game_or_are_kept()
    {
        Stage.AllowErrors("[Save]");
        Saves.SaveGameData(SaveJson.Read<GameData>(SaveJsonTests.WholeGame)!);
        byte[][] originals = [File.ReadAllBytes(Saves.GameDataPath), Encoding.UTF8.GetBytes(SaveJsonTests.WholeGame)];
        // The fixed seed makes a failing round repeatable.
        var random = new Random(1);
        for (var i = 0; i < 100; i++)
        {
            // Works on a copy, so damage does not add up from round to round.
            var bytes = originals[i % 2].ToArray();
            // Every fifth file is cut short, possibly to nothing; the others get a single flipped
            // bit.
            if (i % 5 == 0) bytes = bytes[..random.Next(bytes.Length)];
            else bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(Saves.GameDataPath, bytes);
            // Otherwise a success logged in an earlier round would count for this one.
            Stage.Lines.Clear();

            Data.LoadGameData();

            Assert.True(Data.currentData is { coins: >= 0, currentDay: >= 0, currentRound: >= 1 and <= 3 });
            // A flipped bit can leave a playable game, so a copy is demanded only when loading
            // failed. Copies of earlier rounds are still in the folder, hence a search instead of
            // a single match.
            if (!Stage.Logged("存档加载成功")) Assert.Contains(CopiesAside(), bytes.SequenceEqual);
        }
    }

    [Fact]
    public void A_save_that_fails_is_not_called_saved_leaves_the_old_file_and_is_what_play_continues_from()
    {
        Stage.AllowErrors("保存游戏数据失败: ");
        Saves.SaveGameData(new() { coins = 10 });
        Data.LoadGameData();
        // A directory where the side file belongs makes the save fail.
        var obstacle = Directory.CreateDirectory(SideFile.Of(Saves.GameDataPath));

        (Data.currentData!.coins, Data.currentData.isEndlessMode) = (900, true);
        Data.SaveGameData();
        Data.SetCoins(1);
        // Three amounts compete: 10 in the file, 900 at the failed save and 1 set afterwards. The
        // load must return to the 900.
        Data.LoadGameData();

        Assert.False(Stage.Logged("[DataManager] 存档已保存"));
        Assert.Equal(10, Saves.LoadGameData()!.coins);
        Assert.Equal((900, true), (Data.Coins, Data.currentData.isEndlessMode));

        obstacle.Delete();
        Data.SetCoins(20);
        Data.SaveGameData();
        // After a successful save, loading follows the file again.
        Data.LoadGameData();
        Assert.Equal(20, Data.Coins);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_does_not_stop_play()
    {
        Stage.AllowErrors("[Save]");
        // A file with the folder's name keeps the folder from being created.
        File.WriteAllText(Saves.SaveFolderPath, "in the way");

        Saves.Initialize();
        Data.Initialize();
        Data.SaveGameData();

        Assert.Equal(InitialCoins, Data.Coins);
    }

    [Fact]
    public void A_custom_path_is_read_without_being_rewritten_and_falls_back_to_defaults()
    {
        Stage.AllowErrors("无法识别的存档格式，返回默认值");
        var path = Path.Combine(Stage.Host.DataFolder, "elsewhere", "game");
        // A missing file gives plain defaults with 0 coins, not the configured 300, because
        // DataManager is not involved.
        Assert.Equal(0, Saves.LoadGameData(path).coins);

        Saves.SaveGameData(new() { coins = 3 }, path);
        Assert.Equal(3, Saves.LoadGameData(path).coins);

        Put(path, """{"coins":4}""");
        Assert.Equal((4, """{"coins":4}"""), (Saves.LoadGameData(path).coins, File.ReadAllText(path)));

        Put(path, "?");
        Assert.Equal(0, Saves.LoadGameData(path).coins);
    }

    [Fact]
    public void Deleting_removes_both_files()
    {
        Data.SaveGameData();
        Data.SaveSettings();

        Saves.DeleteAllSaves();

        Assert.Empty(Directory.GetFiles(Saves.SaveFolderPath));
    }
}
