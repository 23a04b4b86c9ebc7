/*
 * Checks how a stone gets its price: the range the random coefficient is drawn from, the price of
 * a generated stone, and the text on its tag. The calculator is called directly for the roll,
 * while the priced stone is built from the bench's jade configuration with its layer counts
 * narrowed. The tag must be on the stone before generation, because its label is read afterwards.
 */
using Ambervane.Game.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Stones;

public sealed class PriceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's stage.
    /// </summary>
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(0, 0.8, 1.5)]
    [InlineData(1.5, 0.5, 3)]
    [InlineData(-0.2, 0.9, 1.3)]
    [InlineData(-0.6, 0.9, 0.9)]
    [InlineData(-2, 0.1, 0.1)]
    public void Quality_sets_the_range_of_the_roll(float bonus, float least, float most)
    {
        // The bounds come from samples, hence the tolerance of 0.01. The top is 1.5 plus the
        // bonus: -0.2 gives 1.3. At -0.6 top and bottom meet at 0.9, and at -2 the sum of -0.5
        // gives way to 0.1.
        var rolls = Enumerable.Range(0, 2000).Select(_ => JadePriceCalculator.RollCoefficient(bonus)).ToList();
        Assert.Equal(least, rolls.Min(), 0.01f);
        Assert.Equal(most, rolls.Max(), 0.01f);
    }

    [Theory]
    [InlineData(JadeZhongShui.Bo, false, 210)]
    [InlineData(JadeZhongShui.Nuo, false, 130)]
    [InlineData(JadeZhongShui.Dou, false, 110)]
    [InlineData(JadeZhongShui.Dou, true, 90)]
    public void Two_grades_a_band_and_a_crack_that_counts_only_on_the_shell(JadeZhongShui grade, bool onShell, float expected)
    {
        var config = RichJade();
        // Indexing by the grade works because RichJade lists its subtypes in enum order. With one
        // subtype left, both seed layers must be of that grade.
        config.seedWaterGroup.subTypes = [config.seedWaterGroup.subTypes[(int)grade]];
        config.crackGroup.prefabs = [Layer(JadeLayoutType.Crack, onShell: onShell)];
        (config.seedWaterGroup.maxCount, config.colorBandGroup.maxCount, config.crackGroup.maxCount) = (2, 1, 1);
        var stone = NewStone(config);
        var label = stone.SceneObject.Add<WorldText>();
        stone._priceTag = stone.SceneObject.Add(new PriceTag { priceText = label });
        stone.GenerateWithSeed(1);

        Assert.Equal(expected, JadePriceCalculator.Evaluate(stone), 0.001f);
        Assert.Equal($"￥{Scalar.RoundToInt(stone.PurchasePrice)}", label.Text);
    }

    /// <summary>The tag shows what the purse pays or takes for the price.</summary>
    [Theory]
    [InlineData(102.5, "￥102")]
    [InlineData(103.5, "￥104")]
    [InlineData(36270.5, "￥36270")]
    [InlineData(102.4, "￥102")]
    [InlineData(0.4, "￥1")]
    [InlineData(0, "￥0")]
    public void The_tag_shows_the_coins_a_half_going_to_the_even_one(float price, string expected)
    {
        var label = new WorldText();
        // 0.4 would round to nothing, yet a price above zero shows at least one coin.
        new PriceTag { priceText = label }.SetPrice(price);
        Assert.Equal(expected, label.Text);
    }
}
