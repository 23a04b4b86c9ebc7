using System.Globalization;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Days;

namespace Ambervane.Game.Tests.Scratching;

public sealed class ReloadedShellTests : ShopFixture
{
    /// <summary>
    /// On a market without natural windows: a block that a window bared counts only once ground, but a restored one that is bare
    /// counts at once, so those stones are worth more after a reload whatever is opened.
    /// </summary>
    [Fact]
    public void Stones_left_alone_or_half_ground_are_worth_the_same_and_show_the_same_marks_after_every_reload()
    {
        Config._presetWindowEnabled = false;
        Player.Click("StartWork");
        Player.EndDay();
        var ground = StartWorkOnASoundStone();
        Player.Focus(ground);
        while (Player.Grind(until: 0.5f)) Player.Click("Decline");
        Player.Click("PutDown");
        Player.EndDay();
        var before = Player.Bench.ConvertAll(Look);
        Assert.Contains(before, stone => stone.Opened == 0);
        Assert.All(before, stone => Assert.InRange(stone.Opened, 0, 1));

        for (var reload = 0; reload < 3; reload++)
        {
            Player.RestartAndContinue();
            Assert.Equal(before, Player.Bench.ConvertAll(Look));
            Player.Click("StartWork");
            Player.EndDay();
        }
    }

    /// <summary>What the value panel and the crust show of a stone. A stone that nobody touched is worth what was paid.</summary>
    private static (string Id, float Opened, int Pixels, float Worth, string Marks) Look(JadeiteRough stone)
    {
        var shell = stone.SceneObject.GetInChildren<ShellScratchReveal>()!;
        if (shell.OpenedPixelCount == 0) Assert.Equal(stone.PurchasePrice, shell.StoneValue);
        var marks = Scene.FindAll<CrustMark>().Where(mark => mark.Transform.IsUnder(stone.Transform))
            .Select(mark => mark.SceneObject.Get<SpriteRenderer>()!.Color.A.ToString("F3", CultureInfo.InvariantCulture));
        return (stone.StoneId, shell.OpenedRatio, shell.OpenedPixelCount, MathF.Round(shell.StoneValue, 1), string.Join(" ", marks));
    }
}
