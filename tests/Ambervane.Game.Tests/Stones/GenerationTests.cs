/*
 * Checks that a stone's layers and price follow entirely from its seed, since saved stones are
 * rebuilt from it. Stones come from StoneBench and are generated either by a frame step or by
 * GenerateWithSeed. Layers and Describe then turn the result into something comparable. Several
 * tests also watch the shared random generator, whose state must be the same after a seeded
 * generation as before it.
 */
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Stones;

public sealed class GenerationTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every test gets its own bench and
    /// Dispose takes it down again.
    /// </summary>
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Stones_made_in_one_frame_differ_and_each_comes_back_from_its_seed_wherever_it_lies()
    {
        JadeiteRough first = NewStone(RichJade()), second = NewStone(RichJade());
        _bench.Stage.Step();
        var restored = NewStone(RichJade(), new(7, -3));
        // Called before the stone's first frame. The listener is attached afterwards, so it would
        // catch the frame step generating the stone a second time over the restored one.
        restored.GenerateWithSeed(first.GenerationSeed);
        var generatedAgain = false;
        restored.OnGenerated += () => generatedAgain = true;
        _bench.Stage.Step();

        Assert.NotEqual(first.PurchasePrice, second.PurchasePrice);
        Assert.Equal(Describe(first), Describe(restored));
        Assert.False(generatedAgain);
    }

    [Fact]
    public void Generating_again_in_the_same_frame_forgets_the_old_layers()
    {
        var stone = NewStone(RichJade());
        stone.GenerateWithSeed(5);
        var (before, old) = (Describe(stone), Layers(stone));
        // Without a new seed this repeats seed 5. The description must match at once, so the old
        // layers may no longer count as children even though their destruction is only checked
        // after the next frame.
        stone.Generate();
        Assert.Equal(before, Describe(stone));
        _bench.Stage.Step();
        Assert.All(old, layer => Assert.True(layer.IsDestroyed));
    }

    [Fact]
    public void The_draws_come_in_the_order_that_saved_seeds_rely_on()
    {
        var config = RichJade();
        (config.seedWaterGroup.minCount, config.seedWaterGroup.maxCount) = (1, 1);
        (config.colorBandGroup.enabled, config.crackGroup.groupProbability) = (false, 0);
        var stone = NewStone(config);
        // At 32 pixels to the unit this background is 4 units wide over a mask of 2, which leaves
        // it 1 unit of play either way. A draw of 0.75 thus becomes an offset of 0.75 * 2 - 1 =
        // 0.5.
        var background = stone._placement.backgroundTransform = Background(stone, 128);
        var listenerDraw = 0f;
        stone.OnGenerated += () => listenerDraw = Rng.Value;
        var outerState = Rng.State;
        stone.GenerateWithSeed(42);
        Assert.Equal(outerState, Rng.State);

        // Background x, y; group, count, instance, subtype, template, x, y, angle; the cracks' group roll; price; listener.
        Rng.Seed(42);
        // The count takes a draw although its limits are both 1, and the crack group rolls
        // although its probability is 0; the disabled band group takes none. Adding, dropping or
        // moving a draw shifts those after it and changes stones rebuilt from saved seeds.
        float[] draws = [.. Enumerable.Range(0, 13).Select(_ => Rng.Value)];
        var layer = Assert.Single(Layers(stone));
        Assert.Equal(new Vector2(draws[0], draws[1]) * 2 - Vector2.One, background.Position);
        // The sixth draw is scaled over three subtypes and cut to a whole number: 0.5 gives 1.5
        // and so index 1.
        Assert.Equal($"SeedWater_{(JadeZhongShui)(int)(draws[5] * 3)}_0", layer.Name);
        Assert.Equal(new Vector2(draws[7], draws[8]) * 2 - Vector2.One, layer.Transform.Position);
        Assert.Equal(draws[9] * 360, layer.Transform.LocalRotation);
        // The listener runs while the seeded sequence is still in force, so its draw is the one
        // right after the price. The outer state comes back only after that.
        Assert.Equal(draws[12], listenerDraw);
    }

    [Fact]
    public void Better_grades_are_drawn_on_top_and_bands_and_cracks_over_them()
    {
        var config = RichJade();
        (config.seedWaterGroup.minCount, config.seedWaterGroup.maxCount) = (10, 10);
        config.colorBandGroup.tint = Color.Green;
        var material = config.seedWaterGroup.subTypes[0].material = new("Glass");
        var stone = NewStone(config);
        stone.GenerateWithSeed(3);

        var drawn = Layers(stone).Select(layer => layer.SceneObject.Get<SpriteRenderer>()!).OrderBy(sprite => sprite.SortingOrder).ToList();
        // Cuts off the underscore and one digit. Ten seed-water layers are numbered 0 to 9, so a
        // larger count would leave stray characters in the names.
        var runs = drawn.Select(sprite => sprite.Name[..^2]).ToList();
        // Keeps a name only where it differs from the one before, so a kind that appears in two
        // separate runs would be listed twice and fail.
        Assert.Equal(
            ["SeedWater_Dou", "SeedWater_Nuo", "SeedWater_Bo", "ColorBand", "Crack"],
            runs.Where((name, i) => i == 0 || name != runs[i - 1]));
        Assert.Equal(Enumerable.Range(1, drawn.Count), drawn.Select(sprite => sprite.SortingOrder));
        Assert.All(drawn, sprite => Assert.Equal(
            (true, sprite.Name.Contains("Band"), sprite.Name.Contains("_Bo")),
            (sprite.Masked, sprite.Color == Color.Green, sprite.SharedMaterial == material)));
    }

    [Fact]
    public void Faulty_parts_of_a_template_are_warned_of_and_the_rest_is_generated()
    {
        var config = RichJade();
        config.colorBandGroup.prefabs = [];
        config.crackGroup.prefabs = [new() { prefab = new Template<SceneObject>("No sprite", root => root) }];
        JadeiteRough small = NewStone(config, new(4, 4)), maskless = NewStone(config, new(2, 1)), empty = NewStone(null);
        var background = small._placement.backgroundTransform = Background(small, 32);
        // Moved off centre on purpose, so that the check for (4, 4), the stone's own position,
        // proves that the background was centred.
        background.LocalPosition = Vector2.One;
        // Removed before the first frame, so generation finds no mask to spread the layers over
        // and puts them at the stone's position.
        maskless.SceneObject.Get<SpriteMask>()!.DestroyNow();
        _bench.Stage.Step();

        Assert.True(_bench.Stage.Logged("[JadeiteRough] ColorBand: Prefab 池为空，跳过该组生成"));
        Assert.True(_bench.Stage.Logged("底色尺寸 (1.000 × 1.000) 小于 mask (2.000 × 2.000)，无法完全覆盖，已居中对齐"));
        Assert.Equal(new(4, 4), background.Position);
        Assert.Equal([new(2, 1)], Layers(maskless).Select(layer => layer.Transform.Position).Distinct());
        Assert.True(small.PurchasePrice > 0);
        Assert.Equal((0, 0), (empty.PurchasePrice, empty.GeneratedCount));
    }

    [Fact]
    public void A_failure_reaches_the_caller_and_leaves_the_generator_as_it_was()
    {
        var stone = NewStone(RichJade());
        stone.OnGenerated += () => throw new InvalidOperationException();
        var state = Rng.State;
        // The exception must pass through unswallowed, and the outer random state must be restored
        // on that path too, or later draws would follow the stone's seed.
        Assert.Throws<InvalidOperationException>(() => stone.GenerateWithSeed(1));
        Assert.Equal(state, Rng.State);
    }

    private static Transform Background(JadeiteRough stone, int pixels) =>
        new SceneObject("Background", stone.Transform).Add(new SpriteRenderer { Sprite = Slab(pixels, pixels) }).Transform;

    /// <summary>
    /// Starts from the stone's children, so layers that have been detached are left out even if
    /// they are not destroyed yet.
    /// </summary>
    private static List<JadeLayout> Layers(JadeiteRough stone) => [.. stone.Transform.Children.SelectMany(JadeLayout.Under)];

    /// <summary>
    /// Uses local positions, so that stones in different places can match; these are rounded to
    /// three decimals, while price and rotation are compared in full.
    /// </summary>
    private static string Describe(JadeiteRough stone) => stone.PurchasePrice + string.Concat(Layers(stone).Select(layer =>
        $"\n{layer.Name} {layer.Transform.LocalPosition:F3} {layer.Transform.LocalRotation}"));
}
