using static System.FormattableString;

namespace Ambervane.Game.Textures;

/// <summary>Paints jadeite of one of four grades from noise. The same configuration and seed give the same texture.</summary>
public static partial class JadeTextureGenerator
{
    /// <summary>From the clearest and finest to the most opaque and coarse.</summary>
    public enum JadeType { Glass, Ice, Glutinous, Bean }

    public static Texture2D Generate() => Generate(null);

    /// <summary>The caller owns the texture. The global random generator is left as it was.</summary>
    public static Texture2D Generate(Config? config)
    {
        config ??= new();
        var (seed, size) = (SeedOf(config), config.textureSize);
        var pattern = new JadePattern(config, seed);
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++) pixels[x + y * size] = pattern.ColorAt(new Vector2(x, y) / size).ToBytes();
        }

        var name = Invariant($"JadeTex_{config.jadeType}_{seed}");
        var texture = new Texture2D(size, size, mipmaps: true) { Name = name, Wrap = WrapMode.Repeat };
        texture.SetPixels(pixels);
        texture.Upload();
        return texture;
    }

    /// <summary>One texture for each grade, with consecutive seeds.</summary>
    public static Texture2D[] GenerateAllTypes(Config? baseConfig = null)
    {
        baseConfig ??= new();
        var baseSeed = SeedOf(baseConfig);
        return [.. Enum.GetValues<JadeType>().Select((type, k) => Generate(baseConfig with { jadeType = type, seed = baseSeed + k }))];
    }

    /// <summary>Octaves of noise, each at twice the frequency of the last, averaged by their amplitudes.</summary>
    public static float FBM(float x, float y, float baseFreq, int octaves, float persistence)
    {
        float sum = 0, amplitudes = 0, amplitude = 1, frequency = baseFreq;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += amplitude * Perlin.Noise(frequency * x, frequency * y);
            amplitudes += amplitude;
            amplitude *= persistence;
            frequency *= 2;
        }
        return sum / amplitudes;
    }

    private static int SeedOf(Config config) => config.seed < 0 ? ClockSeed.Next() : config.seed;
}
