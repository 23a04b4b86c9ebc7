/*
 * Loads the shipped content through a new game and checks it for gaps that would otherwise show
 * only in play: missing clips, sprites, fees or layers, loops that click, and stones that cannot
 * be opened or cut. Tests that go through many items gather their findings in _problems and end
 * with AssertNone, so that one run names them all. Stones come from Generated, which copies a
 * template and steps the stage before the stone is examined.
 */
using Ambervane.Game.Audio;
using Ambervane.Game.Scratching;
using Ambervane.Game.Stones;
using Ambervane.Game.Tuning;
using NVorbis;

namespace Ambervane.Game.Tests.Content;

/// <summary>The content folder as the game's own loaders read it.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Problems _problems = new();

    public ShippedContentTests()
    {
        // Errors logged while loading must not end the test at once: the first test collects them
        // from the stage's lines and reports them together.
        _stage.AllowErrors();
        GameDriver.NewGame(_stage);
    }

    private static ConfigManager Config => ConfigManager.Instance;
    private static JadeiteRoughConfig Layers => Config._jadeConfig!;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Every_scene_and_template_is_built_without_a_complaint()
    {
        ITemplate<Component>[] templates = [.. Config.JadePrefabs, .. Config.ShapePrefabs, .. Config.JewelryPrefabs];
        foreach (var template in templates) template.Copy();
        // The copies need a step before the log is read, so that complaints from their first frame
        // are in it too.
        _stage.Step();
        foreach (var line in _stage.Lines) _problems.Unless(line.Severity != Severity.Error, line.Text);
        foreach (var group in new LayerGroupConfig[] { Layers.seedWaterGroup, Layers.colorBandGroup, Layers.crackGroup })
        {
            _problems.Unless(group.Validate(out var error, "A layer group"), error ?? "");
        }
        // Fees and pieces are separate arrays, so a piece added to one needs an entry in the
        // other.
        _problems.Unless(Config._workmanshipFeeCoefficients.Length == Config.JewelryPrefabs.Length, "There is not one fee for each piece");
        _problems.AssertNone();
    }

    [Fact]
    public void Every_tune_and_effect_has_a_clip()
    {
        string[] tunes = ["MainMenu_LP", "Level01_LP", "Level02_LP", "GameWin", "GameOver"];
        // A clip that is not found gives null, and null > 0 is false, so a missing file and an
        // empty clip are both reported.
        foreach (var tune in tunes) _problems.Unless(AudioClip.Load($"Audio/BGM/{tune}")?.Seconds > 0, $"{tune} has no clip");
        foreach (var effect in Enum.GetValues<SfxType>().Where(effect => effect != SfxType.None))
        {
            AudioManager.Instance.PlaySfx(effect);
            _problems.Unless(_stage.Ear.Count($"SFX/{effect}") > 0, $"{effect} has no clip");
        }
        _problems.AssertNone();
    }

    /// <summary>
    /// A played day is too short to hear a tune come round, so the files themselves are checked: where a loop ends and begins
    /// again, the wave may bend no more sharply than it does in the last and first few milliseconds on either side. The codec
    /// codes the two ends apart, so in a quiet place they meet only to within a bend far below anything that can be heard.
    /// </summary>
    [Theory]
    [InlineData("BGM/MainMenu_LP", 45)]
    [InlineData("BGM/Level01_LP", 45)]
    [InlineData("BGM/Level02_LP", 45)]
    [InlineData("SFX/Machine_Working_LP", 2)]
    public void Every_loop_lasts_and_begins_again_without_a_click(string clip, float shortest)
    {
        const int Ends = 256;
        const float Inaudible = 0.005f;
        using var reader = new VorbisReader(Resources.Locate($"Audio/{clip}.ogg")!);
        Assert.True(reader.TotalTime.TotalSeconds >= shortest, $"{clip} lasts only {reader.TotalTime.TotalSeconds:F1} s");
        // TotalSamples counts one channel, while the reader fills the buffer with the channels
        // interleaved, hence the product.
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples);
        for (var channel = 0; channel < reader.Channels; channel++)
        {
            var wave = samples.Where((_, i) => i % reader.Channels == channel).ToArray();
            // The end of the loop is laid in front of its beginning, so the seam falls between
            // indexes 255 and 256 of these 512 samples.
            float[] round = [.. wave[^Ends..], .. wave[..Ends]];
            // The bend is the second difference, |c - 2b + a| for three neighbouring samples: 0 on
            // a straight line, however steep, and large at a sudden jump or corner. 512 samples
            // give 510 bends.
            var bends = round.Skip(2).Select((sample, i) => MathF.Abs(sample - 2 * round[i + 1] + round[i])).ToArray();
            // Bends 254 and 255 are the ones that reach across the seam. The slice from 252 to 257
            // takes two more on each side, and the other 504 show how sharply the wave bends
            // anyway.
            var (seam, rest) = (bends[(Ends - 4)..(Ends + 2)].Max(), bends[..(Ends - 4)].Concat(bends[(Ends + 2)..]).Max());
            // With a bend of 0.01 around it the seam may reach 0.015. With 0.001 the fixed floor
            // of 0.005 applies instead.
            Assert.True(seam <= MathF.Max(1.5f * rest, Inaudible), $"{clip} clicks where it begins again: a bend of {seam} against {rest} round it");
        }
    }

    [Fact]
    public void Every_layer_has_value_points_and_its_sprite_is_found_by_name()
    {
        var entries = Layers.seedWaterGroup.subTypes.SelectMany(grade => grade.prefabs)
            .Concat(Layers.colorBandGroup.prefabs).Concat(Layers.crackGroup.prefabs);
        foreach (var layer in entries.Select(entry => entry.prefab!.Prototype))
        {
            var sprite = layer.Get<SpriteRenderer>()!.Sprite!;
            // Comparing with the layer's own sprite also catches a name that leads to a different
            // sprite.
            _problems.Unless(Config.GetSprite(sprite.Name) == sprite, $"{sprite.Name} is not found by its name");
            _problems.Unless(layer.Get<JadeLayout>()!.ValuePoints.Length > 0, $"{layer.Name} has no value points");
        }
        _problems.AssertNone();
    }

    [Fact]
    public void Every_stone_has_a_layer()
    {
        // A stone with none would swallow its outlines and give no jewelry. Only a group that is certain rules that out.
        Assert.True(Layers.seedWaterGroup is { enabled: true, groupProbability: 1, spawnProbability: 1, minCount: > 0 });
        Assert.All(Config.JadePrefabs, template => Assert.True(Generated(template).GeneratedCount > 0));
    }

    [Fact]
    public void Every_shell_can_be_ground_to_the_end_with_every_brush()
    {
        foreach (var template in Config.JadePrefabs)
        {
            foreach (var size in Enum.GetValues<BrushSize>())
            {
                // Each brush gets a fresh stone, as the shell opened by the one before would count
                // towards its ratio.
                var stone = Generated(template);
                var (shell, box) = (stone.SceneObject.GetInChildren<ShellScratchReveal>()!, stone.ShellCollider!.Bounds);
                shell.SetBrushSize(size);
                // The brush size is set first because the pitch is taken from brushRadius. At half
                // a radius apart the stamps overlap, and only points inside the shell's collider
                // are used.
                foreach (var point in Grid(box, shell.brushRadius / 2).Where(stone.ShellCollider.Contains)) shell.Stamp(point);
                _problems.Unless(shell.OpenedRatio >= 1, $"{stone.Name} opens only to {shell.OpenedRatio} with the {size} brush");
            }
        }
        _problems.AssertNone();
    }

    [Fact]
    public void Every_outline_fits_on_every_stone_without_cracks_as_it_comes_from_the_catalogue()
    {
        // Cracks have to be off before the first stone is generated. The Select below is lazy, so
        // each stone is made only when the loop reaches it.
        Layers.crackGroup.enabled = false;
        foreach (var stone in Config.JadePrefabs.Select(Generated))
        {
            foreach (var template in Config.ShapePrefabs)
            {
                var shape = template.Copy(stone.Transform, stone.Transform.Position);
                shape._sourceJade = stone.SceneObject;
                _problems.Unless(shape.CanFit(stone, out var reason), $"{shape.Name} does not fit on {stone.Name}: {reason}");
                _problems.Unless(shape._sampledPoints is { Count: > 0 }, $"{shape.Name} has no sample points");
                // No step runs between two outlines on the same stone, so the shape is removed at
                // once and is gone before the next is tried.
                shape.SceneObject.DestroyNow();
            }
        }
        _problems.AssertNone();
    }

    [Fact]
    public void The_content_stays_under_thirty_megabytes()
    {
        var bytes = Directory.EnumerateFiles(Resources.Root, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
        // The lower bound fails the test when the root points at an empty or nearly empty folder,
        // which would pass the upper one.
        Assert.True(bytes is > 1_000_000 and < 30_000_000, $"The content holds {bytes:N0} bytes");
    }

    /// <summary>
    /// The extra row and column include the starting edge: a height of 10 at a pitch of 3 gives
    /// rows at 0, 3, 6 and 9. What is left at the far edge is less than one pitch.
    /// </summary>
    private static IEnumerable<Vector2> Grid(Rect box, float pitch) =>
        from row in Enumerable.Range(0, (int)(box.Height / pitch) + 1)
        from column in Enumerable.Range(0, (int)(box.Width / pitch) + 1)
        select box.Min + pitch * new Vector2(column, row);

    private JadeiteRough Generated(ITemplate<JadeiteRough> template)
    {
        var stone = template.Copy();
        _stage.Step();
        return stone;
    }
}
