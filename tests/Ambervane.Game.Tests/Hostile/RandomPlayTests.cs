/*
 * Plays the whole game with seeded random input, in bouts, and after each bout has the orderly
 * driver finish a day to prove that the player is not stuck. The rules themselves are asserted
 * frame by frame inside RandomPlayer. A second test moves one outline to the far places that luck
 * would seldom try.
 */
using Ambervane.Game.Saves;

namespace Ambervane.Game.Tests.Hostile;

public sealed class RandomPlayTests
{
    private const int FramesInABout = 2000;

    public static TheoryData<int> Seeds => Effort.Seeds(1, 50);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_breaks_nothing_and_leaves_a_way_on(int seed)
    {
        Tally tally = new();
        using var stage = new Stage(seed);
        var player = GameDriver.Boot(stage);
        var random = new RandomPlayer(player, seed, tally);
        for (var bout = 0; bout < Effort.Choose(4, 10); bout++)
        {
            random.Play(FramesInABout);
            player.ReachTheNextDay();

            // Luck alone would seldom pay for many stones or for the last rent.
            if (seed % 2 == 1) DataManager.Instance.SetCoins(int.MaxValue - seed);
        }

        Effort.Report(tally.ToString());
        Assert.True(tally["stones focused"] > 0, "The random player never got as far as the workbench.");
    }

    [Fact]
    public void An_outline_cannot_be_lost_off_the_window_or_under_a_panel()
    {
        using var stage = new Stage();
        var player = GameDriver.NewGame(stage);
        DataManager.Instance.SetCoins(int.MaxValue);
        player.Buy(player.Market[0]);
        player.Click("StartWork");
        player.Focus(player.Bench[0]);
        player.GrindOpen();
        var bead = player.PlaceOutline("bead", Vector2.Zero);
        foreach (var place in new Vector2[] { new(3.4f, 0), new(-3.4f, 0), new(9, 9), new(0, -9) })
        {
            // The same bead goes on from wherever the last move left it.
            player.Move(bead, place);
            player.CheckOutlines();
        }
    }
}
