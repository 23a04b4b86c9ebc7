using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Stones;

/// <summary>A river-worn stone's shape: a convex polygon with its corners rubbed off.</summary>
internal sealed class Boulder
{
    /// <summary>Square units. Prices follow the area, so every stone is scaled to the same one.</summary>
    private const float Area = 5.5f;
    private const float CornerSharpness = 15;

    private readonly Vector2[] _sides;
    private readonly float _scale = 1;

    /// <param name="corners">Clockwise round the origin.</param>
    public Boulder(int seed, params (float X, float Y)[] corners)
    {
        Seed = seed;
        _sides = [.. corners.Zip([.. corners[1..], corners[0]], (a, b) => new Vector2(b.Y - a.Y, a.X - b.X) / (a.X * b.Y - a.Y * b.X))];
        const float step = 0.02f;
        var grid = Enumerable.Range(-100, 201).Select(i => i * step).ToList();
        _scale = MathF.Sqrt(Area / (grid.Sum(y => grid.Count(x => Inset(new(x, y)) > 0)) * step * step));
    }

    public int Seed { get; }

    /// <summary>Roughly the distance inside the edge: 0 on it, negative beyond it.</summary>
    public float Inset(Vector2 point) => 1.25f * (1 - Reach(point)) + 0.0045f * Cloud(Seed + 1, point, 6, 3, 0.55f);

    /// <summary>The height of the bare stone, without the texture of a crust.</summary>
    public float Swell(Vector2 point) => 0.72f * MathF.Sqrt(MathF.Max(0, 1.04f - MathF.Pow(Reach(point), 2.7f)));

    /// <summary>The height of the stone with slices knocked off it, which leaves flat faces and worn ridges.</summary>
    public Field Broken(Sheet sheet)
    {
        const float ridgeSharpness = 75, step = 0.12f;
        var slices = Enumerable.Range(0, 11).Select(i =>
        {
            var centre = Turn(new(0.22f + 0.76f * MathF.Sqrt(i / 10f), 0), 2.4f * i + Seed) * new Vector2(1.18f, 0.95f);
            var slope = new Vector2(Rise(centre, new(step, 0)), Rise(centre, new(0, step))) / (2 * step);
            return (Centre: centre, Slope: slope, Height: Swell(centre) - 0.08f - 0.1f * Noise.Hash(Seed, i));
        }).ToList();
        return sheet.Measure(point =>
        {
            var ragged = Warp(Seed + 9, point, 2, 0.02f, 4);
            var sum = Math.Exp(-ridgeSharpness * Swell(point))
                + slices.Sum(slice => Math.Exp(-ridgeSharpness * (slice.Height + Vector2.Dot(ragged - slice.Centre, slice.Slope))));
            return 1.55f * (float)-Math.Log(sum) / ridgeSharpness;
        });

        float Rise(Vector2 centre, Vector2 way) => Swell(centre + way) - Swell(centre - way);
    }

    public Field Silhouette(Sheet sheet, float inset = 0) => sheet.Measure(point => sheet.Coverage(Inset(point) - inset));

    /// <summary>A dark line where the stone touches the cloth, and a soft shadow away from the lamp.</summary>
    public Picture Shadow(Sheet sheet) => sheet.Paint(point => Vector4.Zero
        .Glaze(0, 0.62f * Step(-0.24f, 0.16f, Inset(point - new Vector2(0.12f, 0.17f))))
        .Glaze(0, 0.7f * Step(-0.09f, 0.05f, Inset(point - new Vector2(0.025f, 0.04f)))));

    /// <summary>1 on the edge, falling towards the middle.</summary>
    private float Reach(Vector2 point)
    {
        point = Warp(Seed, point / _scale, 0.9f, 0.028f, 2);
        float sum = 0;
        foreach (var side in _sides) sum += MathF.Exp(CornerSharpness * Vector2.Dot(point, side));
        return MathF.Log(sum) / CornerSharpness;
    }
}
