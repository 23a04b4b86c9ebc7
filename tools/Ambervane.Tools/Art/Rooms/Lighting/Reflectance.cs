using Ambervane.Tools.Art.Rooms.Modelling;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Rooms.Lighting;

/// <summary>The share of a light that a texel sends to the eye.</summary>
internal static class Reflectance
{
    private static readonly Vector3 Window = Vector3.Normalize(new(0.75f, 0.6f, 0.1f));

    public static Vector3 Direct(in Texel texel, Vector3 toLight)
    {
        var (normal, finish, color) = (texel.Normal, texel.Finish, texel.Color * texel.Grain);
        var facing = MathF.Max(0, Vector3.Dot(normal, toLight));
        var aim = Vector3.Dot(Mirrored(normal), toLight);
        var spread = float.Lerp(0.75f, 0.035f, MathF.Sqrt(finish.Polish));
        var peak = finish.Shine * (0.1f + 1.7f * MathF.Pow(finish.Polish, 3));
        var highlight = peak * MathF.Pow(Step(1 - spread, 1 - spread / 8, aim), 4);

        var plain = color * float.Lerp(facing, 0.45f + 0.3f * facing, finish.Clarity) + new Vector3(highlight);

        // Metal has no colour of its own to scatter: it mirrors the lit side of the room and the lamp in it.
        var metal = color * (0.07f + 0.95f * MathF.Pow(Step(-0.3f, 1.1f, aim), 3) + 3 * highlight) + new Vector3(0.3f * highlight);
        return Mix(plain, metal, finish.Metal);
    }

    /// <summary>Light that enters a translucent thing on the lamp's side and glows on the other.</summary>
    public static Vector3 Transmitted(in Texel texel)
    {
        var away = Step(-0.1f, 0.6f, -Vector3.Dot(texel.Normal, Lamp with { Z = 0 }));
        return texel.Color * texel.Grain * texel.Finish.Clarity * (0.12f + 0.75f * away);
    }

    /// <summary>The room's own dim light, with a window opposite the lamp that rims anything polished.</summary>
    public static Vector3 Ambient(in Texel texel)
    {
        var (normal, finish, color) = (texel.Normal, texel.Finish, texel.Color * texel.Grain);
        var rim = Step(0.62f, 0.95f, Vector3.Dot(Mirrored(normal), Window)) * finish.Shine * finish.Polish;
        return color * (0.55f + 0.45f * normal.Z) + rim * Mix(new(0.55f), color * 5, finish.Metal);
    }

    private static Vector3 Mirrored(Vector3 normal) => Vector3.Reflect(-Vector3.UnitZ, normal);
}
