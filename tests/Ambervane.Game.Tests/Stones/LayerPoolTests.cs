/*
 * Checks the rules beneath stone generation without building whole stones: validation of layer
 * groups, weighted picks, the value of a block, and clamping to a layer's sprite. The pick tests
 * set the state of the shared random generator to get known draws, and the class puts that state
 * back afterwards.
 */
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Stones;

public sealed class LayerPoolTests : IDisposable
{
    /// <summary>
    /// Read when the instance is created, before the test runs, so that Dispose can return the
    /// shared generator to it.
    /// </summary>
    private readonly ulong _draws = Rng.State;

    public void Dispose() => Rng.State = _draws;

    /// <summary>
    /// Several cases hold two faults and so fix the order of the checks: the first has an empty
    /// pool as well as bad counts, and the counts are reported. A fault inside a subtype is
    /// prefixed with its name, as in G/玻.
    /// </summary>
    [Fact]
    public void Validation_names_the_first_fault()
    {
        (LayerGroupConfig Group, string? Error)[] cases =
        [
            (new SpawnGroupConfig { minCount = 3, maxCount = 2 }, "G: minCount (3) > maxCount (2)"),
            (new SpawnGroupConfig(), "G: Prefab 池为空"),
            (new SpawnGroupConfig { prefabs = [Entry(0), new() { weight = 0 }] }, "G: 存在 null Prefab 条目"),
            (new SpawnGroupConfig { prefabs = [Entry(0)] }, "G: 所有权重之和 <= 0"),
            (new SpawnGroupConfig { prefabs = [Entry(0), Entry(1)] }, null),
            (new SeedWaterGroupConfig(), "G: 子类型池为空"),
            (new SeedWaterGroupConfig { subTypes = [new() { prefabs = [Entry(1)] }, new() { typeName = "玻" }] }, "G/玻: Prefab 池为空"),
            (new SeedWaterGroupConfig { subTypes = [new() { weight = 0, prefabs = [Entry(1)] }] }, "G: 所有子类型权重之和 <= 0"),
            (new SeedWaterGroupConfig { subTypes = [new() { prefabs = [Entry(1)] }] }, null),
        ];
        foreach (var (group, expected) in cases) Assert.Equal((expected == null, expected), (group.Validate(out var error, "G"), error));
    }

    [Fact]
    public void Picks_follow_the_weights()
    {
        var group = new SpawnGroupConfig { prefabs = [Entry(1), Entry(0), Entry(3)] };
        Rng.Seed(1);
        var picks = Enumerable.Range(0, 4000).Select(_ => group.PickRandom()).ToList();
        // A weight of 1 out of 4 gives about 1000 of 4000 picks. The fixed seed makes the result
        // repeatable.
        Assert.InRange(picks.Count(pick => pick == group.prefabs[0].prefab), 900, 1100);
        Assert.DoesNotContain(group.prefabs[1].prefab, picks);
    }

    /// <summary>The generator's sequence never changes, so these states stand for a draw at either end of the range.</summary>
    private const ulong DrawsZero = 0x61C8864680B583EB, DrawsTheTotal = 0x31628AF67B2131AB;

    /// <summary>
    /// The pick is the first entry whose running total is at least the draw. A draw of 0 takes
    /// entry 0 even when its weight is 0. For weights 2, 0, 0, 1 a draw of 3 passes the totals 2,
    /// 2, 2 and stops at index 3.
    /// </summary>
    [Theory]
    [InlineData(DrawsZero, new[] { 0f, 1, 1 }, 0)]
    [InlineData(DrawsZero, new[] { 0f, 0, 1 }, 0)]
    [InlineData(DrawsZero, new[] { 1f, 0, 1 }, 0)]
    [InlineData(DrawsTheTotal, new[] { 1f, 1, 0 }, 1)]
    [InlineData(DrawsTheTotal, new[] { 2f, 0, 0, 1 }, 3)]
    public void A_draw_on_a_boundary_takes_the_first_entry_that_reaches_it(ulong state, float[] weights, int picked)
    {
        var group = new SpawnGroupConfig { prefabs = Array.ConvertAll(weights, Entry) };
        var seedWater = new SeedWaterGroupConfig
        {
            subTypes = [.. weights.Select((weight, i) => new SeedWaterSubType { typeName = $"t{i}", weight = weight, prefabs = [Entry(1)] })],
        };

        Rng.State = state;
        var template = group.PickRandom();
        Assert.Equal(picked, Array.FindIndex(group.prefabs, entry => entry.prefab == template));
        // The first pick moved the generator on, so the state is set again for the subtypes to
        // face the same draw.
        Rng.State = state;
        template = seedWater.PickRandom(out var name, out var index);
        Assert.Equal(($"t{picked}", picked), (name, index));
        Assert.Same(seedWater.subTypes[picked].prefabs[0].prefab, template);
    }

    /// <summary>
    /// The best grade present decides, whatever the numbers: one bo beats nine nuo, and two bands
    /// take the second entry, so 10 + 5 = 15. No bands add 1, hence 5 + 1 = 6. Seven bands run past
    /// the table and take its last entry, giving 1 + 20 = 21.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 2, 15)]
    [InlineData(0, 1, 0, 6)]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0, 0, 7, 21)]
    public void A_block_is_worth_its_best_grade_plus_its_colour(int bo, int nuo, int bands, float expected)
    {
        var seedWater = JadeValueCalc.SelectZhongShuiCoeff(bo, nuo, 0, 10, 5, 1);
        Assert.Equal(expected, JadeValueCalc.ComputeBlockValue(seedWater, JadeValueCalc.LookupColorBase(bands, [3, 5, 7, 10, 20])));
    }

    [Fact]
    public void Missing_terms_count_as_one_unless_both_are_missing()
    {
        // With both terms missing the block is worth 0; with only the first missing it is 1 + 5 =
        // 6.
        Assert.Equal((0, 6), (JadeValueCalc.ComputeBlockValue(-1, 0), JadeValueCalc.ComputeBlockValue(-1, 5)));
        Assert.Equal((1, 1), (JadeValueCalc.LookupColorBase(1, []), JadeValueCalc.LookupColorBase(3, null)));
    }

    [Fact]
    public void A_layer_keeps_points_on_its_sprite_when_it_has_one()
    {
        using var stage = new Stage();
        var bare = new SceneObject("Bare").Add<JadeLayout>();
        var layer = Layer(JadeLayoutType.Crack, points: Vector2.One).prefab!.Copy().Get<JadeLayout>()!;
        Assert.Equal(new(3, -3), bare.ClampToLocalBounds(new(3, -3)));
        // The sprite reaches 0.0625 from its centre, so the far point lands on its corner; the
        // bare layer has no sprite and returns the point unchanged.
        Assert.Equal(new(0.0625f, -0.0625f), layer.ClampToLocalBounds(new(3, -3)));
        // The layer has one point, so only index 0 is valid; indices on either side give null
        // instead of throwing.
        Assert.Equal([null, layer.ValuePoints[0], null], new[] { -1, 0, 1 }.Select(layer.GetPoint));
    }

    /// <summary>
    /// Takes just the weight, so that it can be handed straight to Array.ConvertAll to turn a list
    /// of weights into a pool.
    /// </summary>
    private static WeightedSpriteEntry Entry(float weight) => new() { prefab = Layer(JadeLayoutType.Crack).prefab, weight = weight };
}
