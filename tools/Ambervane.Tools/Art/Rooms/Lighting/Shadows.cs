using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Rooms.Lighting;

/// <summary>How much light reaches each pixel of a height map, from 0 to 1.</summary>
internal static class Shadows
{
    private const int Rays = 8, Steps = 20;
    private const float LongestShadow = 160, LampRadius = 0.26f;

    /// <summary>Rays go to different points of a wide lamp, so a shadow is crisp at the foot of a thing and soft further off.</summary>
    public static Field FromLamp(Field height) => Field.Of(height.Width, height.Height, (x, y) =>
    {
        var lit = 0f;
        for (var ray = 0; ray < Rays; ray++)
        {
            var (sin, cos) = MathF.SinCos(2.4f * ray + MathF.Tau * Noise.Hash(1, x, y));
            var aside = new Vector3(cos, sin, 0) * LampRadius * MathF.Sqrt((ray + 0.5f) / Rays);
            lit += Clearance(height, x, y, Vector3.Normalize(Shading.Lamp + aside), Noise.Hash(2 + ray, x, y));
        }
        return lit / Rays;
    }).Blur(0.9f);

    /// <summary>Hollows and corners see less of the room.</summary>
    public static Field FromRoom(Field height)
    {
        Field near = height.Blur(2.5f), middle = height.Blur(9), far = height.Blur(28);
        return Field.Of(height.Width, height.Height, (x, y) =>
        {
            return 1 / (1 + Sunk(near, 4) + Sunk(middle, 11) + Sunk(far, 34));

            float Sunk(Field surroundings, float depth) => Math.Clamp((surroundings[x, y] - height[x, y]) / depth, 0, 0.9f);
        });
    }

    private static float Clearance(Field height, int x, int y, Vector3 direction, float jitter)
    {
        var start = new Vector3(x + 0.5f, y + 0.5f, height[x, y]);
        var deepest = 0f;
        for (var step = 0; step < Steps && deepest < 2; step++)
        {
            var along = (step + jitter) / Steps;
            var point = start + direction * (2 + LongestShadow * along * along);
            deepest = MathF.Max(deepest, height[(int)point.X, (int)point.Y] - point.Z);
        }
        return Shading.Step(2, 0, deepest);
    }
}
