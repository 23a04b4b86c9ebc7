using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Effects;

/// <summary>The grinder's cursor and what flies from it. Each is painted from -1 to 1 across its picture.</summary>
internal sealed class EffectBaker : IBaker
{
    private static readonly Sheet Puff = new(96, 96, 48), Crumb = new(32, 32, 16), Ring = new(256, 256, 128);

    public string Name => "effects";

    public void Bake()
    {
        using var folder = new SpriteFolder("Effects");
        folder.Add("dust", Puff.Paint(Dust), 250);
        folder.Add("glint", Puff.Paint(Glint), 250);
        folder.Add("cursor", Ring.Paint(Cursor), 256);
        foreach (var n in (int[])[1, 2, 3]) folder.Add($"chip_{n}", Crumb.Paint(point => Chip(n, point)), 250);
    }

    private static Vector4 Dust(Vector2 point)
    {
        var billow = Cloud(1, point, 1.7f, 4, 0.55f);
        return new(Ramp(0.6f + 0.15f * billow, 0xcdbf9f, 0xf6efdc), Step(1, 0, point.Length()) * Math.Clamp(0.68f + 0.16f * billow, 0, 1));
    }

    private static Vector4 Glint(Vector2 point) => Vector4.Zero
        .Glaze(0xffeeb0, 0.55f * MathF.Pow(Step(0.8f, 0, point.Length()), 3))
        .Glaze(0xfff6d8, 0.6f * Rays(Turn(point, MathF.PI / 4) * 2))
        .Glaze(0xffffff, Rays(point));

    private static float Rays(Vector2 point) =>
        Step(1.05f, 0.72f, MathF.Sqrt(MathF.Abs(point.X)) + MathF.Sqrt(MathF.Abs(point.Y))) * Step(1, 0.7f, point.Length());

    /// <summary>A splinter: a low pyramid with a few uneven faces.</summary>
    private static Vector4 Chip(int seed, Vector2 point)
    {
        var faces = 3 + seed;
        var (inset, outward) = Enumerable.Range(0, faces).Select(i =>
        {
            var direction = Turn(Vector2.UnitX, (i + 0.4f * Noise.Hash(seed, i)) * MathF.Tau / faces);
            return (Inset: 0.4f + 0.25f * Noise.Hash(seed, i, 1) - Vector2.Dot(point, direction), direction);
        }).MinBy(face => face.Inset);
        var light = Diffuse(Vector3.Normalize(new(outward, 1.3f))) + 0.06f * Cloud(seed, point, 4, 2);
        return new(Ramp(light, 0x54432e, 0xa38c66, 0xe6d7b3), Crumb.Coverage(inset));
    }

    private static Vector4 Cursor(Vector2 point)
    {
        var radius = point.Length();
        var sweep = (MathF.Atan2(point.Y, point.X) / MathF.Tau + 1) * 3 % 1;
        var trail = sweep * sweep * Step(1, 0.96f, sweep);
        return Vector4.Zero
            .Glaze(0xfff3d6, 0.2f * trail * Step(0.55f, 0.95f, radius) * Step(0.97f, 0.95f, radius))
            .Glaze(0xfff3d6, 0.75f * trail * Ring.Coverage(0.016f - MathF.Abs(radius - 0.82f)))
            .Glaze(0x140c06, 0.6f * Ring.Coverage(0.042f - MathF.Abs(radius - 0.955f)))
            .Glaze(0xfff3d6, Ring.Coverage(0.021f - MathF.Abs(radius - 0.957f)));
    }
}
