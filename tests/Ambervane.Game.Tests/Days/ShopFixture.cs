using Ambervane.Game.Days;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Messages;
using Ambervane.Game.Saves;
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Days;

/// <summary>A new game on the shipped scenes with the first market open, and short cuts to later days.</summary>
public abstract class ShopFixture : IDisposable
{
    protected ShopFixture() => Player = GameDriver.NewGame(Stage);

    protected static GameManager Game => GameManager.Instance;
    protected static DataManager Wallet => DataManager.Instance;
    protected static ConfigManager Config => ConfigManager.Instance;
    protected static JewelryDisplayGenerator Counter => Game._displayGenerator!;
    protected static List<JadeJewelry> OnCounter => [.. Scene.FindAll<JadeJewelry>()];
    protected static GameData Saved => SaveManager.Instance.LoadGameData()!;

    protected Stage Stage { get; } = new();
    protected GameDriver Player { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Day and round changes from now on, such as "day 0>1" and "round 3>1", in the order they are sent.</summary>
    protected static List<string> ListenToCalendar()
    {
        List<string> heard = [];
        MessageManager.Instance().ListenOn<DayChangedMessage>(Game, day => heard.Add($"day {day.previousDay}>{day.newDay}"));
        MessageManager.Instance().ListenOn<RoundChangedMessage>(Game, round => heard.Add($"round {round.previousRound}>{round.newRound}"));
        return heard;
    }

    protected static void AddPendingPieces(params float[] prices)
    {
        foreach (var price in prices)
        {
            Game.AddPendingJewelry(new() { displayName = "珠子", type = JadeJewelry.JewelryType.珠子, sellPrice = price });
        }
    }

    /// <summary>From an open market to the workshop round of this day, counted from 1.</summary>
    protected void WorkOn(int displayDay, int coins)
    {
        Game._currentDay = displayDay - 1;
        Wallet.SetCoins(coins);
        Player.Click("StartWork");
    }

    /// <summary>Buys the whole market, goes to the workshop, and rolls the last stone again until no big crack is in the way.</summary>
    protected JadeiteRough StartWorkOnASoundStone()
    {
        Wallet.SetCoins(1_000_000);
        Player.Market.ForEach(Player.Buy);
        Player.Click("StartWork");
        var stone = Player.Bench[^1];
        for (var rolls = 0; JadeLayout.Under(stone._placement!.crackRoot).Any(crack => crack.CrackSizeValue == CrackSize.BigCrack); rolls++)
        {
            Assert.True(rolls < 100, $"A big crack in each of {rolls} stones in a row.");
            stone.GenerateWithSeed(stone.GenerationSeed + 1);
        }
        return stone;
    }
}
