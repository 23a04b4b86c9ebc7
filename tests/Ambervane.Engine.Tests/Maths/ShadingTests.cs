/*
 * Checks colour conversion, gradients and noise against values worked out by hand.
 */
namespace Ambervane.Engine.Tests.Maths;

public sealed class ShadingTests
{
    [Theory]
    [InlineData(0, 1, 1, 0xFF0000)]
    [InlineData(1 / 6f, 1, 1, 0xFFFF00)]
    [InlineData(1 / 3f, 0.5f, 0.8f, 0x66CC66)]
    [InlineData(-1 / 3f, 1, 1, 0x0000FF)]
    public void Hues_go_round_the_wheel(float hue, float saturation, float value, int rgb) =>
        Assert.Equal(Color.FromRgb(rgb).ToBytes(), Color.FromHsv(hue, saturation, value).ToBytes());

    /// <summary>
    /// Red runs from 0.25 to 1.25 and alpha from 0 to 1, so time 0.5 gives red 0.25 and alpha 0.5.
    /// Times outside the keys take the nearest end.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    [InlineData(9, 1, 0)]
    public void A_gradient_blends_colour_and_alpha_by_their_own_keys(float time, float red, float alpha)
    {
        Gradient gradient = new([new(Color.Black, 0.25f), new(Color.Red, 1.25f)], [new(1, 0), new(0, 1)]);
        Assert.Equal(new Color(red, 0, 0, alpha), gradient.Evaluate(time));
    }

    [Fact]
    public void Noise_is_varied_and_has_no_seams_on_either_side_of_zero()
    {
        var values = Enumerable.Range(-2000, 4000).Select(i => Perlin.Noise(i * 0.01f, i * 0.0037f)).ToList();

        // The spread has to be checked too, since constant noise would pass the test for seams.
        Assert.True(values.Min() < 0.3f && values.Max() > 0.7f);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }
}
