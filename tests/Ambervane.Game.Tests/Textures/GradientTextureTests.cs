/*
 * Checks random gradients, the ramp textures made from them, and the component that puts a ramp on
 * a renderer. The random parts are drawn many times and held to bounds, since no single draw is
 * known beforehand. The stage supplies the frames the component needs to start and collects the
 * warnings that are counted.
 */
using Ambervane.Game.Textures;
using static Ambervane.Game.Textures.GradientTextureGenerator;

namespace Ambervane.Game.Tests.Textures;

public sealed class GradientTextureTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_key_falls_in_its_own_share_between_two_end_keys()
    {
        var gradients = Enumerable.Range(0, 100).Select(_ => GenerateRandomGradient().ColorKeys).ToList();

        // A hundred draws are enough to expect all three key counts, so a count that stops
        // appearing fails here too.
        Assert.Equal([4, 5, 6], gradients.Select(keys => keys.Count).Distinct().Order());
        Assert.All(gradients, keys =>
        {
            // The inner keys split the range evenly. Five keys make three shares, so key 1 lies in
            // 0 to 1/3 and key 2 in 1/3 to 2/3. The float type keeps the divisions below from
            // being cut to whole numbers.
            float shares = keys.Count - 2;
            Assert.Equal((0, 1), (keys[0].Time, keys[^1].Time));
            for (var i = 1; i <= shares; i++) Assert.InRange(keys[i].Time, (i - 1) / shares, i / shares);
        });
    }

    [Fact]
    public void Every_mood_keeps_to_its_colours()
    {
        // The bounds hold for a brightness of 0.5 and scale with it, so they must change if the
        // value in Check does.
        Check(ColorMode.WarmTones, color => color.R == 0.5f && MathF.Min(color.G, color.B) == 0);
        Check(ColorMode.CoolTones, color => color.B == 0.5f && color.R <= 0.25f);
        Check(ColorMode.Grayscale, color => color.R <= 0.5f && color == new Color(color.R, color.R, color.R, 0.5f));
        Check(ColorMode.Pastel, color => Spans(color, 0.315f, 0.45f));
        Check(ColorMode.Vibrant, color => Spans(color, 0, 0.4f));
        Check(ColorMode.Jade, color => color.G is >= 0.2f and <= 0.45f && color.G >= MathF.Max(color.R, color.B));

        static void Check(ColorMode mode, Predicate<Color> fits) => Assert.All(
            Enumerable.Range(0, 200).Select(_ => GenerateRandomColor(new() { colorMode = mode, brightness = 0.5f }, 0)),
            color => Assert.True(fits(color), $"{mode} drew {color}"));

        // Hue is free here, so the test looks at the smallest and largest channel, whichever they
        // are.
        static bool Spans(Color color, float low, float high) =>
            MathF.Abs(MathF.Min(color.R, MathF.Min(color.G, color.B)) - low) < 1e-4f
            && MathF.Abs(MathF.Max(color.R, MathF.Max(color.G, color.B)) - high) < 1e-4f;
    }

    [Theory]
    [InlineData(1, new byte[] { 0, 255 })]
    [InlineData(4, new byte[] { 0, 85, 170, 255 })]
    public void A_ramp_runs_from_the_first_key_to_the_last(int width, byte[] reds)
    {
        var gradient = new Gradient([new(Color.Black, 0), new(Color.Red, 1)], [new(1, 0)]);
        // A width of 1 still gives two pixels, so both end keys are present. At width 4 the steps
        // are thirds: 255 / 3 = 85.
        Assert.Equal(reds, GenerateTextureFromGradient(gradient, width).Pixels.ToArray().Select(pixel => pixel.R));
    }

    [Fact]
    public void Whatever_is_missing_is_warned_about()
    {
        Assert.Null(GenerateTextureFromGradient(null, 8));
        ApplyToMaterial(null, "_GradientMap", new());
        new SceneObject("Bare").Add<JadeGradientApplier>();
        // The applier has no renderer and gives its warning during this frame; the two calls above
        // warn at once. The exact count of 3 also catches a warning given twice.
        _stage.Step();

        Assert.Equal(3, _stage.Lines.Count(line => line.Severity == Severity.Warning));
    }

    [Fact]
    public void An_applier_owns_one_ramp_at_a_time()
    {
        var renderer = new SceneObject("Stone").Add<SpriteRenderer>();
        var applier = new SceneObject("Applier").Add(new JadeGradientApplier { targetRenderer = renderer });
        _stage.Step();
        // The first frame has made a ramp by now. It is kept so that its destruction can be seen
        // after the second one replaces it.
        var first = applier.CurrentTexture!;
        applier.GenerateAndApply(new() { textureWidth = 16 });
        _stage.Step();

        Assert.Equal((false, 16), (first.Exists(), renderer.SharedMaterial.GetTexture("_GradientMap")!.Width));
        // Destroying the applier must take its last ramp along, or textures would pile up.
        applier.DestroyNow();
        _stage.Step();
        Assert.False(applier.CurrentTexture.Exists());
    }
}
