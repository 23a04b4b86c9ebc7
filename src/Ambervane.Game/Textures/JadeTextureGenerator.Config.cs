using System.ComponentModel.DataAnnotations;

namespace Ambervane.Game.Textures;

public static partial class JadeTextureGenerator
{
    /// <summary>A value that is no grade gets the glass row.</summary>
    public static TypeParams ParamsFor(JadeType type) => type switch
    {
        JadeType.Ice => new(0.72f, 0.10f, 6, 2, 0.10f, 0.78f, 3.5f, 0.28f, 10, 5, 0.08f, 15),
        JadeType.Glutinous => new(0.42f, 0.14f, 3.5f, 3, 0.20f, 0.55f, 2.2f, 0.48f, 7, 3, 0.12f, 25),
        JadeType.Bean => new(0.18f, 0.08f, 1.8f, 4, 0.35f, 0.38f, 1.4f, 0.58f, 5, 2, 0.18f, 40),
        _ => new(0.92f, 0.04f, 10, 1, 0.04f, 0.95f, 5, 0.08f, 12, 4, 0.02f, 8),
    };

    /// <summary>What makes a grade look as it does. Frequencies are per texture width; the colour spread is in degrees of hue.</summary>
    public readonly record struct TypeParams(
        float baseAlpha, float alphaVariation,
        float grainFreq, int grainOctaves, float grainAmp,
        float cottonThreshold, float cottonFreq, float cottonIntensity,
        float veinSharpness, float veinFreq, float veinStrength,
        float colorSpread);

    [Serializable]
    public sealed record Config
    {
        public JadeType jadeType = JadeType.Glass;

        [Range(64, 1024)] public int textureSize = 256;

        // Degrees; the greens lie at about 100 to 160.
        [Range(0.0, 360.0)] public float hueMin = 100;
        [Range(0.0, 360.0)] public float hueMax = 155;

        [Range(0.0, 1.0)] public float saturationMin = 0.25f;
        [Range(0.0, 1.0)] public float saturationMax = 0.65f;
        [Range(0.0, 1.0)] public float brightnessMin = 0.45f;
        [Range(0.0, 1.0)] public float brightnessMax = 0.92f;

        /// <summary>Each octave of the grain against the one before: 0.5 is soft, 0.75 crisp.</summary>
        [Range(0.4, 0.85)] public float fbmPersistence = 0.5f;

        [Range(0.5, 8.0)] public float cottonSharpness = 2;
        [Range(0.5, 4.0)] public float veinSharpnessMul = 1;
        [Range(0.1, 5.0)] public float grainFreqMul = 1;
        [Range(0.1, 5.0)] public float cottonFreqMul = 1;
        [Range(0.1, 5.0)] public float veinFreqMul = 1;

        /// <summary>Negative for a new one each time.</summary>
        public int seed = -1;
    }
}
