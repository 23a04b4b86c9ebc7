using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Hostile;

/// <summary>A real save to start from: an outlined stone on the bench, a piece on display and another waiting for the morning.</summary>
internal static class SoundFiles
{
    private static readonly Lazy<string> Played = new(PlayADay);

    /// <summary>As plain JSON. Ask for it before making a stage, since the first call needs its own.</summary>
    public static string Game => Played.Value;

    public static string Settings => SaveJson.Write(new SettingsData { isFullscreen = false, windowWidth = 1280, windowHeight = 720 });

    public static string PathOf(Stage stage, string file) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(stage.Host.DataFolder, SaveManager.SAVE_FOLDER)).FullName, file);

    private static string PlayADay()
    {
        using var stage = new Stage();
        var player = GameDriver.NewGame(stage);
        DataManager.Instance.SetCoins(100_000_000);
        player.Market.Take(2).ToList().ForEach(player.Buy);
        player.Click("StartWork");
        player.Cut(player.Bench[1], "bead");
        player.Focus(player.Bench[0]);
        player.GrindOpen();
        player.FitOutline("bead");
        player.Click("PutDown");
        player.EndDay();
        var game = SaveManager.Instance.LoadGameData()!;
        Assert.NotEmpty(game.pendingJewelry);
        Assert.NotEmpty(game.workshopStones[0].shapes);
        game.collectedJewelry.Add(SaveJson.Read<JewelryItemSaveData>(SaveJson.Write(game.pendingJewelry[0]))!);
        game.collectedJewelry[0].jewelryId = "displayed";
        game.customerVisit.queue.Add(new() { jewelryId = "displayed", price = 1 });
        return SaveJson.Write(game);
    }
}
