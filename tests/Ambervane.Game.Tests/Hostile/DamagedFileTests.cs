/*
 * Starts the game on damaged save, settings and preferences files and plays on. One theory damages
 * them at random from a seed, the other writes extreme places and sizes into a sound save. Both
 * put the files in place before PlayOn boots the game, continues it, handles the goods and checks
 * that a refused save still lies on disk.
 */
using System.Text;
using Ambervane.Game.Saves;
using Tovani.Utils;

namespace Ambervane.Game.Tests.Hostile;

public sealed class DamagedFileTests
{
    private static readonly string[] ReadFailures =
        ["加载游戏数据失败", "解密游戏数据失败", "无法识别的存档格式", "加载设置失败", "preferences could not be read"];

    public static TheoryData<int> Seeds => Effort.Seeds(5, 1000);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_game_starts_and_plays_on_and_keeps_the_damaged_save(int seed)
    {
        // The seed drives both the dice and the Stage, so a failing case can be repeated from its
        // number.
        var (sound, dice, tally) = (SoundFiles.Game, new Dice(seed), new Tally());
        var damage = new Damage(dice);
        // Breaking comes after scrambling, so it damages the encrypted text itself. Spoiling comes
        // before it, so the text still decrypts and the wrong values reach the code that loads
        // them.
        var game = dice.OneIn(5) ? damage.Break(Scramble(sound)) : Encoding.UTF8.GetBytes(Scramble(damage.Spoil(sound)));
        using var stage = new Stage(seed);
        File.WriteAllBytes(SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE), game);
        File.WriteAllBytes(SoundFiles.PathOf(stage, SaveManager.SETTINGS_DATA_FILE), Harm(SoundFiles.Settings));
        File.WriteAllBytes(Preferences.FilePath, Harm("""{"BestScore": 1234, "DebugManager_LogLevel": 1}"""));
        // The damage is reported before play begins, so it is known even if PlayOn throws.
        Effort.Report(string.Join("; ", damage.Done));
        PlayOn(stage, game, tally);
        Effort.Report(tally.ToString());

        // Settings and preferences are written as plain JSON, so the damage is done to them
        // without scrambling.
        byte[] Harm(string json) => dice.OneIn(3) ? damage.Break(json) : Encoding.UTF8.GetBytes(damage.Spoil(json));
    }

    [Theory]
    [InlineData("worldPosition", """{"x": -900, "y": 3e38}""")]
    [InlineData("localPosition", """{"x": 1e7, "y": -15}""")]
    [InlineData("localScale", "1e30")]
    [InlineData("localScale", "0")]
    public void Wild_places_and_sizes_are_brought_within_reach(string field, string value)
    {
        var wild = Damage.SetAll(SoundFiles.Game, field, value);
        var (game, tally) = (Encoding.UTF8.GetBytes(Scramble(wild)), new Tally());
        using var stage = new Stage();
        File.WriteAllBytes(SoundFiles.PathOf(stage, SaveManager.GAME_DATA_FILE), game);
        PlayOn(stage, game, tally);
        // The save must be loaded with its wild values reined in; refusing it would also let the
        // game play on, but counts as a failure here.
        Assert.Equal(1, tally["loaded"]);
    }

    private static string Scramble(string json) => DataEncryption.Encrypt(Encoding.UTF8.GetBytes(json));

    private static void PlayOn(Stage stage, byte[] damaged, Tally tally)
    {
        Array.ForEach(ReadFailures, stage.AllowErrors);
        var player = GameDriver.Boot(stage);
        player.Click("Settings");
        Glimpse.Draw();
        player.Click("CloseSettings");
        player.Click("Continue");
        Assert.True(IsOnDisk());

        // A save that was refused has no other copy; one that was loaded lives on in the next.
        var wasRefused = DataManager.Instance.currentData!.workshopStones.Count + player.Game.CollectedJewelry.Count == 0;
        // A game that comes up with neither workshop stones nor collected pieces counts as
        // refused, which works because the sound save holds some.
        tally.Add(wasRefused ? "refused" : "loaded");
        if (player.Find<Button>("CloseTutorial") != null) player.Click("CloseTutorial");
        TouchEverything(player, tally);
        player.ReachTheNextDay();
        Assert.True(player.Coins >= 0);
        Assert.True(!wasRefused || IsOnDisk());
        Assert.True(player.Game.CurrentDay == 0 || SaveManager.Instance.LoadGameData() != null, "The game cannot read its own save.");

        // Contents are compared and not names, because the damaged bytes may have been set aside
        // under another name.
        bool IsOnDisk() =>
            Directory.GetFiles(SaveManager.Instance.SaveFolderPath).Any(file => File.ReadAllBytes(file).SequenceEqual(damaged));
    }

    /// <summary>Looks at the pieces, sells one, and takes up each stone to cut it.</summary>
    private static void TouchEverything(GameDriver player, Tally tally)
    {
        player.Stage.WaitUntil(() => player.Game.CurrentRoundType != RoundType.CollectJewelry);
        player.Stage.Step();
        SoberPlay.CheckGoods();
        Glimpse.Draw();
        if (player.Game.CurrentRoundType == RoundType.BuyStones)
        {
            // From the buying round, work is started and the shop entered again, so that the sale
            // below takes place in the processing round.
            player.Click("StartWork");
            player.Click("ToShop");
        }

        if (player.Game.CollectedJewelry.Count > 0)
        {
            player.Stage.WaitUntil(() => player.Popup != null, 600);
            Glimpse.Draw();
            player.Click("Agree");
            tally.Add("pieces sold");
        }

        player.Click("ToWorkshop");
        SoberPlay.CheckGoods();
        foreach (var stone in player.Bench)
        {
            player.Focus(stone);
            Assert.Same(stone, player.Focused);
            player.CheckOutlines();
            Glimpse.Draw();
            // Not each stone offers "Produce", and afterwards the stone may no longer be in focus,
            // so both buttons are clicked only when they apply.
            if (player.Find<Button>("Produce") != null) player.Click("Produce");
            if (player.Focused != null) player.Click("PutDown");
            tally.Add(stone.IsProcessed ? "stones cut" : "stones put down");
        }
    }
}
