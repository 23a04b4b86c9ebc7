/*
 * Holds colours as floats for blending and as bytes for storage, with ToBytes and ToColor leading
 * from one to the other. A channel outside 0 to 1 is cut off on the way to bytes and does not come
 * back.
 */
namespace Ambervane.Engine.Maths;

/// <summary>Channels from 0 to 1, straight alpha. Nothing clamps them until they become bytes.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Red is in the high byte: 0xFF8000 gives 1, 128 / 255 and 0. Bits above the low 24 are
    /// ignored.
    /// </summary>
    public static Color FromRgb(int hex) => new((hex >> 16 & 255) / 255f, (hex >> 8 & 255) / 255f, (hex & 255) / 255f);

    /// <param name="hue">Once round the wheel from 0 to 1.</param>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Taking off the floor wraps the hue, so -0.25 is 0.75. Hue 0 at full saturation and
            // value gives sectors 5, 3 and 1, hence channels 1, 0 and 0: red.
            var sector = (offset + (hue - MathF.Floor(hue)) * 6) % 6;
            return value - value * saturation * Scalar.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color32 ToBytes() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The added half makes the cast round to nearest: 0.5 becomes 128, not 127.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}

/// <summary>A pixel as textures store it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A)
{
    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
