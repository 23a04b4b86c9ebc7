/*
 * Computes the colour of a piece of jade at a given place from three Perlin noise fields: grain,
 * cotton and veins. The constructor looks up the parameters of the grade and draws one offset per
 * field from the seed. ColorAt then only reads that state, so calls may come in any order and give
 * repeatable colours while the configuration is left unchanged.
 */
using static Ambervane.Game.Textures.JadeTextureGenerator;

namespace Ambervane.Game.Textures;

/// <summary>One piece of jade as a function of place: a grain that sets the colour, white cotton flecks, and thin veins.</summary>
internal sealed class JadePattern
{
    private readonly Config _config;
    private readonly TypeParams _grade;
    private readonly Vector2 _grainOffset, _cottonOffset, _veinOffset;

    public JadePattern(Config config, int seed)
    {
        (_config, _grade) = (config, ParamsFor(config.jadeType));
        var outerState = Rng.State;
        // Offsets are drawn in a fixed order, so swapping two of them changes the picture that a
        // given seed yields.
        Rng.Seed(seed);
        (_grainOffset, _cottonOffset, _veinOffset) = (DrawOffset(), DrawOffset(), DrawOffset());
        Rng.State = outerState;

        static Vector2 DrawOffset() => new(Rng.Range(0f, 10000f), Rng.Range(0f, 10000f));
    }

    /// <param name="place">From (0, 0) to (1, 1) across the texture.</param>
    public Color ColorAt(Vector2 place)
    {
        var (grain, cotton) = (Grain(_grainOffset + place), Cotton(_cottonOffset + place));
        var level = Scalar.Clamp01(grain);
        // Grain enters the spread unclamped: with the default range, glass at grain 1 gets 155 + 8
        // * 0.5 = 159 degrees, past hueMax.
        var hue = float.Lerp(_config.hueMin, _config.hueMax, level) + _grade.colorSpread * (grain - 0.5f);
        var saturation = float.Lerp(_config.saturationMin, _config.saturationMax, Scalar.Clamp01(1 - _grade.grainAmp * grain));
        var brightness = float.Lerp(_config.brightnessMin, _config.brightnessMax, level);

        var color = Color.FromHsv(hue / 360, saturation, brightness);
        color = Color.Lerp(color, new(0.95f * brightness, 0.96f * brightness, 0.93f * brightness), Scalar.Clamp01(cotton));
        var veined = new Color(0.75f * color.R + 0.12f, 0.75f * color.G + 0.14f, 0.75f * color.B + 0.10f);
        color = Color.Lerp(color, veined, Scalar.Clamp01(Vein(_veinOffset + place)));
        return color with { A = Scalar.Clamp01(_grade.baseAlpha + 2 * _grade.alphaVariation * (grain - 0.5f) - 0.15f * cotton) };
    }

    private static float Noise(Vector2 point) => Perlin.Noise(point.X, point.Y);

    private float Grain(Vector2 point) =>
        FBM(point.X, point.Y, _grade.grainFreq * _config.grainFreqMul, _grade.grainOctaves, _config.fbmPersistence);

    private float Cotton(Vector2 point)
    {
        point *= _grade.cottonFreq * _config.cottonFreqMul;
        // Stretches the noise above the threshold to 0 to 1: for ice (0.78), noise of 0.89 gives
        // 0.5. The test for a positive fleck below keeps a negative base out of the fractional
        // power, which would give NaN.
        var fleck = (Noise(5 * point) - _grade.cottonThreshold) / (1 - _grade.cottonThreshold);
        return fleck > 0 ? _grade.cottonIntensity * Noise(point) * MathF.Pow(fleck, 1 / _config.cottonSharpness) : 0;
    }

    private float Vein(Vector2 point)
    {
        // The ridge is 1 where the noise crosses 0.5 and falls to 0 at noise 0 or 1. The power
        // then thins it: noise of 0.45 gives 0.9, which glass (sharpness 12) turns into about
        // 0.28.
        var ridge = 1 - 2 * MathF.Abs(Noise(7 * point * (_grade.veinFreq * _config.veinFreqMul)) - 0.5f);
        return _grade.veinStrength * MathF.Pow(ridge, _grade.veinSharpness * _config.veinSharpnessMul);
    }
}
