using System.Globalization;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tests.Days;

namespace Ambervane.Game.Tests.Scratching;

/// <summary>The shells of the shipped stones, ground by pointer.</summary>
public sealed class ShippedShellTests : ShopFixture
{
    /// <summary>A block that a natural window bared counts once a stroke reaches it, before a reload and after it.</summary>
    [Fact]
    public void Stones_left_alone_or_half_ground_are_worth_the_same_and_show_the_same_marks_after_every_reload()
    {
        (Config._presetWindowProbability, Config._minPresetWindows, Config._maxPresetWindows) = (1, 3, 3);
        Config._crackWidth = 0.12f;
        Player.Click("StartWork");
        Player.EndDay();
        var ground = StartWorkOnASoundStone();
        Player.Focus(ground);
        foreach (var _ in Player.BidsWhileGrinding(until: 0.5f)) Player.Click("Decline");
        Player.Click("PutDown");
        Player.EndDay();
        var before = Player.Bench.ConvertAll(Look);
        Assert.Contains(before, stone => stone.Opened is > 0 and < 0.1f);
        Assert.All(before, stone => Assert.InRange(stone.Opened, 0, 1));

        for (var reload = 0; reload < 3; reload++)
        {
            Player.RestartAndContinue();
            Assert.Equal(before, Player.Bench.ConvertAll(Look));
            Player.Click("StartWork");
            Player.EndDay();
        }
    }

    [Fact]
    public void The_opening_flash_adds_its_light_from_the_first_frame_it_is_drawn_and_needs_no_shader()
    {
        Config._autoCompleteScratchRatio = 0.05f;
        var stone = StartWorkOnASoundStone();
        // Its glints are thrown from its middle.
        var flash = stone.SceneObject.GetInChildren<ParticleBurst>()!.Transform.Parent!.SceneObject;
        List<int[]> drawn = [];
        Stage.RunFrame = () =>
        {
            App.Step();
            if (!flash.ActiveInHierarchy) return;
            var material = flash.Get<SpriteRenderer>()!.SharedMaterial;

            // A shader, even one that passes the sprite through, would have it copied whole off-screen first.
            Assert.Null(material.Shader);
            drawn.Add([.. new[] { "_SourceBlend", "_DestinationBlend", "_BlendOp" }.Select(name => material.GetInt(name, -1))]);
        };

        Player.Focus(stone);
        Player.GrindOpen();
        Stage.Wait(0.2f);

        Assert.Equal(1, Player.Shell.OpenedRatio);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, state => Assert.Equal([(int)BlendFactor.One, (int)BlendFactor.One, (int)BlendOperation.Add], state));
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
