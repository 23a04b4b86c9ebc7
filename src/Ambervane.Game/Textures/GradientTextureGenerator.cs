using System.ComponentModel.DataAnnotations;
using System.Diagnostics.CodeAnalysis;

namespace Ambervane.Game.Textures;

/// <summary>Draws random colour gradients from the global generator and bakes them into ramps, one pixel high, for shaders.</summary>
public static class GradientTextureGenerator
{
    public enum ColorMode { FullRGB, WarmTones, CoolTones, Grayscale, Pastel, Vibrant, Jade }

    public static Gradient GenerateRandomGradient() => GenerateRandomGradient(new());

    public static Gradient GenerateRandomGradient(Config config)
    {
        // Each key falls in its own share of the range, so they come out in order of time.
        var count = Rng.Range(config.minColorKeys, config.maxColorKeys + 1);
        List<ColorKey> keys = [];
        for (var i = 0; i < count; i++) keys.Add(KeyAt(Rng.Range((float)i / count, (float)(i + 1) / count)));

        var (hasStart, hasEnd) = (HasKeyAt(0), HasKeyAt(1));
        if (!hasStart) keys.Insert(0, KeyAt(0));
        if (!hasEnd) keys.Add(KeyAt(1));
        return new([.. keys], [new(1, 0), new(1, 1)]);

        ColorKey KeyAt(float time) => new(GenerateRandomColor(config, time), time);
        bool HasKeyAt(float time) => keys.Exists(key => Scalar.Approximately(key.Time, time));
    }

    /// <param name="position">Where in the gradient the colour will stand. No mode depends on it.</param>
    public static Color GenerateRandomColor(Config config, float position)
    {
        var (saturation, brightness) = (config.saturation, config.brightness);
        return config.colorMode switch
        {
            ColorMode.WarmTones => ColorFromHSV(Rng.Value > 0.5f ? Rng.Range(0f, 60f) : Rng.Range(300f, 360f), saturation, brightness),
            ColorMode.CoolTones => ColorFromHSV(Rng.Range(180f, 270f), saturation, brightness),
            ColorMode.Grayscale => ColorFromHSV(0, 0, Rng.Value * brightness) with { A = brightness },
            ColorMode.Pastel => ColorFromHSV(Rng.Range(0f, 360f), 0.3f * saturation, 0.9f * brightness),
            ColorMode.Vibrant => ColorFromHSV(Rng.Range(0f, 360f), saturation, 0.8f * brightness),
            ColorMode.Jade => ColorFromHSV(Rng.Range(60f, 180f), Rng.Range(0.3f, 0.7f) * saturation, Rng.Range(0.4f, 0.9f) * brightness),
            _ => new(Rng.Value, Rng.Value, Rng.Value),
        };
    }

    /// <summary>The first pixel shows time 0 and the last time 1. The caller owns the texture.</summary>
    [return: NotNullIfNotNull(nameof(gradient))]
    public static Texture2D? GenerateTextureFromGradient(Gradient? gradient, int textureWidth)
    {
        if (gradient == null)
        {
            Log.Warning("[GradientTextureGenerator] Gradient is null!");
            return null;
        }

        var width = Math.Max(2, textureWidth);
        var texture = new Texture2D(width, 1);
        texture.SetPixels([.. Enumerable.Range(0, width).Select(i => gradient.Evaluate((float)i / (width - 1)).ToBytes())]);
        texture.Upload();
        return texture;
    }

    public static Texture2D GenerateRandomGradientTexture() => GenerateRandomGradientTexture(new());

    public static Texture2D GenerateRandomGradientTexture(Config config) =>
        GenerateTextureFromGradient(GenerateRandomGradient(config), config.textureWidth);

    public static void ApplyToMaterial(Material? material, string propertyName, Config config)
    {
        if (material.Exists()) material.SetTexture(propertyName, GenerateRandomGradientTexture(config));
        else Log.Warning("[GradientTextureGenerator] Material is null!");
    }

    /// <param name="h">The hue in degrees.</param>
    public static Color ColorFromHSV(float h, float s, float v) => Color.FromHsv(h / 360, s, v);

    [Serializable]
    public sealed class Config
    {
        public ColorMode colorMode = ColorMode.Jade;

        [Range(2, 8)] public int minColorKeys = 2;
        [Range(2, 8)] public int maxColorKeys = 4;
        [Range(16, 1024)] public int textureWidth = 256;

        // Both multiply what the mode draws.
        [Range(0.0, 2.0)] public float saturation = 1;
        [Range(0.0, 2.0)] public float brightness = 1;
    }
}
