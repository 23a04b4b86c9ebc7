using Ambervane.Game.Audio;
using Ambervane.Game.Core;
using Ambervane.Game.Localization;
using Ambervane.Game.Messages;
using Ambervane.Game.Shop;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using Ambervane.Game.UI;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tests.Scenes;

/// <summary>
/// A new game on the shipped scenes with the market open. Its numbers are the tests' own, so that retuning the game breaks none:
/// a deep purse, three flawless stones a day, no bids, and three prompt customers.
/// </summary>
public abstract class PlayFixture : IDisposable
{
    protected const int Purse = 1_000_000;

    protected PlayFixture()
    {
        // Before the game's own listener, which stocks the first market.
        Scene.Loaded += (scene, _) =>
        {
            if (scene.Name == GameplayProcedure.SceneName) Tune();
        };
        Player = GameDriver.NewGame(Stage);
        Listen<PlaySfxMessage>(message => Sounds.Add(message.Type));
    }

    protected static ConfigManager Config => ConfigManager.Instance;
    protected static RawStoneGenerator Generator => Scene.Find<RawStoneGenerator>()!;
    protected static bool InShop => Scene.Find<SceneGroupCameraSwitcher>()!.IsShopScene;
    protected Stage Stage { get; } = new();
    protected GameDriver Player { get; }
    protected List<SfxType> Sounds { get; } = [];
    protected bool GrinderIsHeard =>
        Stage.Ear.Playing.Any(clip => clip.Contains(nameof(SfxType.Machine_Working_LP), StringComparison.Ordinal));

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Listen<T>(Action<T> handler) where T : IMessage => MessageManager.Instance().Listen(GameEntry.Instance, handler);

    protected static string Words(string key, params object[] arguments) => LocalizationManager.Instance.Format(key, arguments);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    protected bool Showing(string name) => Player.Find<Component>(name) != null;

    /// <summary>Buys a stone and goes on to the workshop.</summary>
    protected JadeiteRough StoneOnBench()
    {
        var stone = Player.Market[0];
        Player.Buy(stone);
        Player.Click("StartWork");
        return stone;
    }

    protected JadeiteRough StoneInFocus()
    {
        var stone = StoneOnBench();
        Player.Focus(stone);
        return stone;
    }

    protected JadeiteRough OpenedStone()
    {
        var stone = StoneInFocus();
        Player.GrindOpen();
        return stone;
    }

    /// <summary>Cuts a bead for each price and ends the day, which leaves them on display with the market open.</summary>
    protected void PutOnDisplay(params float[] prices)
    {
        Player.Cut(StoneOnBench(), [.. prices.Select(_ => "bead")]);
        for (var i = 0; i < prices.Length; i++) Player.Game.PendingJewelry[i].sellPrice = prices[i];
        Player.EndDay();
    }

    /// <summary>
    /// Ends the day, so that the next market's stones all cost exactly this: no spread in the price, and no jade or crack to
    /// raise or lower it.
    /// </summary>
    protected void PriceTheNextMarketAt(float price)
    {
        (Config._baseAreaPrice, Config._lowerBound, Config._upperBound) = (price, 1, 1);
        var layers = Config._jadeConfig!;
        (layers.seedWaterGroup.enabled, layers.colorBandGroup.enabled, layers.crackGroup.enabled) = (false, false, false);
        Player.Click("StartWork");
        Player.EndDay();
    }

    protected void ChooseLanguage(Language language)
    {
        Player.Click("Settings");
        Player.Choose("language", SettingsPanel.GetLanguageDisplayText(language));
        Player.Click("CloseSettings");
    }

    private static void Tune()
    {
        (Config._initialCoins, Config._baseAreaPrice, Config._endlessTargetDayIncrement) = (Purse, 20_000, 10);
        Config._dayTargets = [new() { day = 3, targetCoins = 100 }];
        (Config._dailyVisitCount, Config._visitIntervalMin, Config._visitIntervalMax) = (3, 2, 2);
        (Config._bidChancePerCheckpoint, Config._bidRatioCheckpoints, Config._bidMaxOffersPerStone) = (0, [0.2f, 0.4f, 0.6f], 3);
        (Config._brushRadiusSmall, Config._brushRadiusMedium, Config._brushRadiusLarge) = (0.15f, 0.3f, 0.5f);
        (Config._presetWindowEnabled, Config._autoCompleteScratchRatio) = (false, 0.9f);
        var layers = Config._jadeConfig!;
        (layers.crackGroup.enabled, layers.seedWaterGroup.minCount, layers.seedWaterGroup.maxCount) = (false, 6, 6);
        (Generator._minStonesPerDay, Generator._maxStonesPerDay, Generator._minSpacing) = (3, 3, 3);
    }
}
