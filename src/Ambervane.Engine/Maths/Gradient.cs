namespace Ambervane.Engine.Maths;

public readonly record struct ColorKey(Color Color, float Time);

public readonly record struct AlphaKey(float Alpha, float Time);

/// <summary>Blends linearly between keys given in order of time. The alpha of the colour keys plays no part.</summary>
public sealed class Gradient(ColorKey[] colorKeys, AlphaKey[] alphaKeys)
{
    public IReadOnlyList<ColorKey> ColorKeys => colorKeys;

    public Color Evaluate(float time)
    {
        var (from, to, t) = Keys.Around(colorKeys, key => key.Time, time);
        var (fromAlpha, toAlpha, alphaT) = Keys.Around(alphaKeys, key => key.Time, time);
        return Color.Lerp(from.Color, to.Color, t) with { A = float.Lerp(fromAlpha.Alpha, toAlpha.Alpha, alphaT) };
    }
}
