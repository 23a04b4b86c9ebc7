namespace Ambervane.Tools.Painting;

/// <summary>Noise that depends on nothing but its seed, so every bake gives the same picture.</summary>
internal static class Noise
{
    /// <summary>A number in [0, 1).</summary>
    public static float Hash(int seed, int x, int y = 0)
    {
        var bits = (uint)seed * 0x9E3779B9u ^ (uint)x * 0x85EBCA6Bu ^ (uint)y * 0xC2B2AE35u;
        bits = (bits ^ bits >> 16) * 0x7FEB352Du;
        bits = (bits ^ bits >> 15) * 0x846CA68Bu;
        return ((bits ^ bits >> 16) >> 8) / 16777216f;
    }

    /// <summary>Smooth noise about zero with a deviation near 1 and features about one unit wide.</summary>
    public static float Fractal(int seed, float x, float y, int octaves = 4, float gain = 0.5f)
    {
        float sum = 0, power = 0, weight = 1;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += weight * Gradient(seed * 31 + octave, x, y);
            power += weight * weight;
            (x, y, weight) = (x * 2 + 0.37f, y * 2 + 0.71f, weight * gain);
        }
        return sum / MathF.Sqrt(power);
    }

    private static float Gradient(int seed, float x, float y)
    {
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        float u = Fade(x - left), v = Fade(y - top);
        return 4.9f * float.Lerp(
            float.Lerp(Corner(left, top), Corner(left + 1, top), u),
            float.Lerp(Corner(left, top + 1), Corner(left + 1, top + 1), u),
            v);

        float Corner(int i, int j) => (Hash(seed, i, j) * 2 - 1) * (x - i) + (Hash(~seed, i, j) * 2 - 1) * (y - j);
        static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    }
}
