namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>What lies uppermost at one pixel, before it is lit. Colours are in linear light.</summary>
/// <param name="Grain">The material's own light and dark, kept apart from the colour so that it shows through paint.</param>
/// <param name="Slope">Rise for each pixel to the right and down.</param>
internal readonly record struct Texel(Vector3 Color, Vector3 Grain, Vector3 Glow, Finish Finish, float Height, Vector2 Slope)
{
    public Vector3 Normal => Vector3.Normalize(new(-Slope, 1));

    public Texel Towards(in Texel other, float amount) => new(
        Vector3.Lerp(Color, other.Color, amount),
        Vector3.Lerp(Grain, other.Grain, amount),
        Vector3.Lerp(Glow, other.Glow, amount),
        Finish.Towards(other.Finish, amount),
        float.Lerp(Height, other.Height, amount),
        Vector2.Lerp(Slope, other.Slope, amount));
}

/// <summary>How a surface answers light, each from 0 to 1.</summary>
/// <param name="Shine">Strength of highlights.</param>
/// <param name="Polish">Sharpness of highlights.</param>
/// <param name="Clarity">Light that passes through and comes out on the far side.</param>
/// <param name="Wet">How much of the street's reflection shows.</param>
internal readonly record struct Finish(float Shine = 0, float Polish = 0, float Metal = 0, float Clarity = 0, float Wet = 0)
{
    public Finish Towards(in Finish other, float amount) => new(
        float.Lerp(Shine, other.Shine, amount),
        float.Lerp(Polish, other.Polish, amount),
        float.Lerp(Metal, other.Metal, amount),
        float.Lerp(Clarity, other.Clarity, amount),
        float.Lerp(Wet, other.Wet, amount));
}
