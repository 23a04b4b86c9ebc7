using System.Text.Json.Nodes;
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Saves;

/// <summary>The shipped game, continued from a real save with one value spoiled at a time.</summary>
public sealed class DamagedSavePlayTests
{
    /// <summary>1 tries every value with every spoiler, which takes about a minute.</summary>
    private const int Stride = 37;

    private static readonly string[] Spoilers = ["null", "-1", "1e7", "3e38", "2147483647", "\"?\"", "[]"];

    [Fact]
    public void Whatever_value_is_spoiled_the_next_day_can_be_reached()
    {
        string save;
        using (var stage = new Stage()) save = PlayADay(stage);
        var cases = Places(JsonNode.Parse(save)!).Count * Spoilers.Length;
        Assert.All(Enumerable.Range(0, cases).Where(i => i % Stride == 0), i =>
        {
            var game = JsonNode.Parse(save)!;
            Places(game)[i / Spoilers.Length].ReplaceWith(JsonNode.Parse(Spoilers[i % Spoilers.Length]));
            ContinueToTheNextDay(game.ToJsonString());
        });
    }

    /// <summary>A save with an outlined stone on the bench, a piece on display and another waiting for the morning.</summary>
    private static string PlayADay(Stage stage)
    {
        var player = GameDriver.NewGame(stage);
        DataManager.Instance.SetCoins(100_000);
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
        game.collectedJewelry.Add(SaveJson.Read<JewelryItemSaveData>(SaveJson.Write(game.pendingJewelry[0]))!);
        game.collectedJewelry[0].jewelryId = "displayed";
        return SaveJson.Write(game);
    }

    /// <summary>Every value of the tree, with the first entry standing for each list.</summary>
    private static List<JsonNode> Places(JsonNode node)
    {
        var children = (node as JsonObject)?.Select(member => member.Value) ?? (node as JsonArray)?.Take(1) ?? [];
        return [.. children.SelectMany(child => Places(child!).Prepend(child!))];
    }

    private static void ContinueToTheNextDay(string save)
    {
        using var stage = new Stage();
        stage.AllowErrors("[Save]");
        AtomicFile.WriteAllText(Path.Combine(stage.Host.DataFolder, SaveManager.SAVE_FOLDER, SaveManager.GAME_DATA_FILE), save);
        var player = GameDriver.Boot(stage);
        player.Click("Continue");
        if (player.Find<Button>("CloseTutorial") != null) player.Click("CloseTutorial");
        stage.WaitUntil(() => player.Game.CurrentRoundType != RoundType.CollectJewelry);
        stage.Step();
        player.Click("StartWork");
        if (player.Game.CollectedJewelry.Count > 0)
        {
            player.Click("ToShop");
            player.ServeCustomer();
            player.Click("ToWorkshop");
        }

        player.EndDay();
        Assert.True(player.Coins >= 0);
        Assert.NotNull(SaveManager.Instance.LoadGameData());
    }
}
