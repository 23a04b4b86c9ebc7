/*
 * Follows play to its two endings and beyond: a loss that can be continued or begun again, and a
 * victory that leads into endless mode. The tests jump to a day when rent is due with WorkOn,
 * which also sets the purse, and end the day; Player.Ending then gives the panel. "Primary" starts
 * afresh after a loss but goes on after a victory, while "ToMenu" and "Continue" go back to the
 * last save.
 */
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Days;

public sealed class EndingTests : ShopFixture
{
    private static int LastDay => Config.DayTargets[^1].day;
    private static int LastRent => Config.DayTargets[^1].targetCoins;

    private (string Session, string Best) Scores => (Player.Ending!._sessionScoreText!.Text, Player.Ending._bestScoreText!.Text);

    [Fact]
    public void One_coin_short_loses_and_the_menu_continues_from_that_morning()
    {
        var rent = Config.DayTargets[0];
        WorkOn(rent.day - 1, rent.targetCoins);
        // This day ends without a loss and saves the next morning with the full rent in the purse.
        // Continue returns to that save, not to the smaller purse set on the next line.
        Player.EndDay();
        WorkOn(rent.day, rent.targetCoins - 1);

        Player.EndDay();

        Assert.False(Player.Ending!._isGoodEnding);
        Assert.Equal((rent.day - 1, rent.targetCoins - 1), (Game.CurrentDay, Player.Coins));
        Player.Click("ToMenu");
        Player.Click("Continue");
        Assert.Equal((rent.day - 1, rent.targetCoins, RoundType.BuyStones), (Game.CurrentDay, Player.Coins, Game.CurrentRoundType));
    }

    [Fact]
    public void Trying_again_starts_afresh_and_only_a_higher_score_becomes_the_best()
    {
        foreach (var (coins, best) in new[] { (50, "[50]"), (20, "[50]"), (70, "[70]") })
        {
            // The piece is there to be forgotten: HasPendingJewelry must be false once the new
            // game has begun.
            AddPendingPieces(1);
            WorkOn(Config.DayTargets[0].day, coins);
            Player.EndDay();
            Assert.Equal(($"[{coins}]", best), Scores);

            Player.Click("Primary");
            Player.Click("CloseTutorial");
            Assert.Equal((0, Config.InitialCoins, false), (Game.CurrentDay, Player.Coins, Game.HasPendingJewelry));
            // The range drops the brackets, so "[50]" is looked for as "50" in the preferences
            // file.
            Assert.Contains(best[1..^1], File.ReadAllText(Preferences.FilePath), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(6, 3)]
    [InlineData(6, 6)]
    public void Going_on_after_the_victory_at_any_moment_gives_one_morning_and_one_market(int pieces, int shownBeforeTheClick)
    {
        AddPendingPieces([.. Enumerable.Repeat(100f, pieces)]);
        WorkOn(LastDay, LastRent + 5);
        var heard = ListenToCalendar();
        Player.EndDay();
        Assert.True(Player.Ending!._isGoodEnding);
        // The score is what remains after the rent: LastRent + 5 - LastRent = 5.
        Assert.Equal(("[5]", "[5]"), Scores);

        // With six pieces the click can come before any is laid out, after three or after all.
        // Each time six must end up on the counter, with a single "round 1>2" heard.
        Stage.WaitUntil(() => OnCounter.Count >= shownBeforeTheClick);
        Player.Click("Primary");
        Stage.Wait(10);

        Assert.Null(Player.Ending);
        Assert.Equal((pieces, pieces), (OnCounter.Count, Game.CollectedJewelry.Count));
        Assert.Equal((LastDay, RoundType.BuyStones), (Game.CurrentDay, Game.CurrentRoundType));
        Assert.Single(heard, "round 1>2");
        Assert.NotEmpty(Player.Market);
        Player.Click("StartWork");
        Assert.Equal(RoundType.ProcessStones, Game.CurrentRoundType);
    }

    [Fact]
    public void The_victory_tune_outlasts_the_morning_behind_its_panel()
    {
        AddPendingPieces(100, 200);
        WorkOn(LastDay, LastRent);
        Player.EndDay();
        Stage.WaitUntil(() => Game.CurrentRoundType == RoundType.BuyStones);
        Stage.Wait(2);
        // The game has already reached the buying round behind the panel, yet the level's own tune
        // must wait until the panel is clicked away.
        Assert.Equal(["Audio/BGM/GameWin"], Tunes());

        Player.Click("Primary");
        Stage.Wait(2);
        Assert.Equal(["Audio/BGM/Level01_LP"], Tunes());
        Assert.Equal((2, RoundType.BuyStones), (OnCounter.Count, Game.CurrentRoundType));

        IEnumerable<string> Tunes() => Stage.Ear.Playing.Where(clip => clip.Contains("BGM", StringComparison.Ordinal));
    }

    [Fact]
    public void Endless_rent_falls_every_third_day_and_can_only_be_lost()
    {
        WorkOn(LastDay, LastRent);
        Player.EndDay();
        Player.Click("Primary");
        // Integer division gives the next multiple of three after LastDay, never LastDay itself:
        // both 9 and 10 would give 12.
        var due = (LastDay / 3 + 1) * 3;
        // The purse covers the first endless rent, which grows by the increment for each day past
        // LastDay, and leaves 9 coins. Those cannot meet the rent three days later, so the loop
        // should end in a loss on day due + 3; its bound of due + 6 stops it if no ending comes.
        Wallet.SetCoins(LastRent + (due - LastDay) * Config._endlessTargetDayIncrement + 9);

        while (Player.Ending == null && Game.CurrentDay < due + 6)
        {
            Player.Click("StartWork");
            Player.EndDay();
        }

        Assert.Equal((due + 3, 9, false), (Game.CurrentDay + 1, Player.Coins, Player.Ending?._isGoodEnding));
    }

    [Fact]
    public void A_victory_that_could_not_be_saved_is_not_undone_by_going_on()
    {
        WorkOn(LastDay - 1, coins: 3);
        Player.EndDay();
        // A directory at the side file's path makes the save fail, so the file keeps the 3 coins
        // of the day before.
        var blocker = Directory.CreateDirectory(SideFile.Of(SaveManager.Instance.GameDataPath));
        Stage.AllowErrors("保存游戏数据失败");
        WorkOn(LastDay, LastRent + 500);
        Player.EndDay();
        Assert.Equal(3, Saved.coins);

        Player.Click("Primary");
        blocker.Delete();
        // The victory now exists only in memory. Had "Primary" gone back to the file, this day
        // would end with 3 coins saved instead of the 500 left after the rent.
        Player.Click("StartWork");
        Player.EndDay();

        Assert.Equal((500, true), (Saved.coins, Saved.isEndlessMode));
    }
}
