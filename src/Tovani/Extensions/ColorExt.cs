namespace Tovani;

/// <summary>Mind the scale: unless a member says otherwise, channels here run from 0 to 255, not from 0 to 1 as the engine's do.</summary>
public static class ColorExt
{
    public const string HEX = "0123456789ABCDEF";

    /// <summary>255 for a character that is no hexadecimal digit.</summary>
    public static byte HexToByte(this char c) => (byte)HEX.IndexOf(char.ToUpperInvariant(c), StringComparison.Ordinal);

    /// <summary>Reads RRGGBB, with no prefix, into channels from 0 to 1.</summary>
    public static Color HexToColor(this string hex)
    {
        return new(Channel(0), Channel(2), Channel(4));

        float Channel(int at) => (16 * HexToByte(hex[at]) + HexToByte(hex[at + 1])) / 255f;
    }

    /// <summary>The alpha is 1.</summary>
    public static Color HexToColor(this int hex) => new(hex >> 16 & 255, hex >> 8 & 255, hex & 255);

    public static Color Invert(this Color color) => new(255 - color.R, 255 - color.G, 255 - color.B, color.A);

    public static Color Grayscale(this Color color)
    {
        float grey = (int)(0.3 * color.R + 0.59 * color.G + 0.11 * color.B);
        return new(grey, grey, grey, color.A);
    }

    /// <summary>On any scale, unclamped.</summary>
    public static Color Add(this Color color, Color second) => EachChannel(color, second, (a, b) => a + b);

    /// <summary>On any scale, unclamped.</summary>
    public static Color Subtract(this Color color, Color second) => EachChannel(color, second, (a, b) => a - b);

    public static Color Multiply(this Color self, Color second) => EachChannel(self, second, (a, b) => LowByte(a * b / 255));

    /// <summary>Moves in steps of 1/255, unclamped.</summary>
    public static Color Lerp(this Color from, Color to, float t)
    {
        var steps = (int)(t * 255);
        return EachChannel(from, to, (a, b) => a + (b - a) * steps / 255);
    }

    /// <summary>The same, cut down to whole bytes.</summary>
    public static void Lerp(ref this Color from, ref Color to, out Color result, float t)
    {
        var (r, g, b, a) = Lerp(from, to, t);
        result = new(LowByte(r), LowByte(g), LowByte(b), LowByte(a));
    }

    private static float LowByte(float value) => (int)value & 255;

    private static Color EachChannel(Color a, Color b, Func<float, float, float> combine) =>
        new(combine(a.R, b.R), combine(a.G, b.G), combine(a.B, b.B), combine(a.A, b.A));
}
