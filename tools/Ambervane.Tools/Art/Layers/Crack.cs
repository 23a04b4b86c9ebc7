/*
 * Builds a crack once as weighted line segments and paints it twice, in the jade and in the crust
 * over it. The constructor walks a trunk and its forks with Walk and stores them with Add; after
 * that nothing changes. Both pictures ask Gap how far a point is from the crack's wall and paint
 * in bands by that distance. They share the sheet, the segments and the seed, which keeps the two
 * lines on top of each other.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Layers;

/// <summary>A jagged line with a few short forks. Small ones are hairlines; big ones gape and are stained with rust.</summary>
internal sealed class Crack
{
    private const float Stride = 0.05f;
    private const int StridesPerPoint = 3;

    private readonly List<(Vector2 From, Vector2 To, float Weight)> _segments = [];
    private readonly List<Vector2> _trunk;
    private readonly Sheet _sheet;
    private readonly int _seed;
    private readonly bool _big;

    /// <summary>
    /// The sheet is 0.2 longer than the trunk at each end, which leaves room for forks and stains.
    /// </summary>
    public Crack(int seed, float length, bool big)
    {
        (_seed, _big, _sheet) = (seed, big, Sheet.Around(new(length + 0.4f, 0.9f), 250));
        _trunk = Walk(seed, new(-length / 2, 0), 0, length);
        // The width closes to nothing at both ends and is full in the middle.
        Add(_trunk, along => MathF.Pow(MathF.Sin(MathF.PI * along), 0.7f));
        for (var fork = 1; fork <= (big ? 3 : 1); fork++)
        {
            // Big cracks fork at 0.3, 0.5 and 0.7 of the trunk, small ones just past the middle.
            var start = (int)(_trunk.Count * (big ? 0.1f + 0.2f * fork : 0.55f));
            // Forks in the first half run backward and the others forward, so each leans toward
            // its nearer end. The next line puts successive forks on opposite sides.
            var outwards = start < _trunk.Count / 2 ? MathF.PI : 0;
            var heading = outwards + ((seed + fork) % 2 == 0 ? 1 : -1) * (0.5f + 0.3f * Noise.Hash(seed, fork));
            Add(Walk(seed + 7 * fork, _trunk[start], heading, 0.2f), along => (big ? 0.35f : 0.7f) * (1 - along));
        }
    }

    /// <summary>
    /// Every third trunk point is kept, 0.15 units apart; forks contribute none.
    /// </summary>
    public Layer InJade() =>
        new(_sheet, _sheet.Paint(_big ? Gash : Hairline), 0.04f, [.. _trunk.Where((_, i) => i % StridesPerPoint == 0)]);

    /// <summary>The fissure in the crust. It stays above the jade once that is open, so it only adds to the same line.</summary>
    public Picture OnShell() => _sheet.Paint(point =>
    {
        var (gap, weight) = Gap(point, _big ? 0.02f : 0.0052f);
        var crumbs = Step(-1.6f, 0.8f, Cloud(_seed + 2, point, 14, 3));
        return Vector4.Zero
            .Glaze(_big ? 0x5e2f12 : 0x2b2016, (_big ? 0.5f : 0.18f) * weight * Step(_big ? 0.075f : 0.04f, 0, gap))
            .Glaze(_big ? 0xc99a62 : 0xf4eedb, 0.8f * weight * crumbs * Step(0.018f, 0.004f, gap))
            .Glaze(_big ? 0x120904 : 0x1f1a14, _sheet.Coverage(-gap) * Step(0, 0.2f, weight));
    });

    private Vector4 Hairline(Vector2 point)
    {
        var (gap, weight) = Gap(point, 0.0058f);
        // The floor of 0.01 below keeps the halo from shrinking to nothing, or turning inside out,
        // where the cloud is low.
        var feather = 0.03f + 0.012f * Cloud(_seed, point, 11, 3, 0.7f);
        return Vector4.Zero
            .Glaze(0xf4fff8, 0.3f * weight * Step(MathF.Max(feather, 0.01f), 0, gap))
            .Glaze(0xffffff, 0.6f * Step(0, 0.6f, weight) * Step(0.011f, 0.004f, gap))
            .Glaze(0x14281f, 0.95f * _sheet.Coverage(-gap) * Step(0, 0.3f, weight));
    }

    private Vector4 Gash(Vector2 point)
    {
        var (gap, weight) = Gap(point, 0.016f);
        // Scales the distance by 0.625 to 1.5, so the rust creeps out unevenly, while the wall
        // itself, at 0, stays put.
        var seep = gap * (1 + 0.25f * Math.Clamp(Cloud(_seed, point, 8, 4, 0.65f), -1.5f, 2));
        return Vector4.Zero
            .Glaze(0xa67c34, 0.62f * Step(0, 0.7f, weight) * Step(0.12f, -0.02f, seep))
            .Glaze(0x6b3512, 0.9f * Step(0, 0.5f, weight) * Step(0.045f, -0.005f, seep))
            .Glaze(0x160b05, _sheet.Coverage(-gap) * Step(0, 0.1f, weight));
    }

    /// <summary>The distance to the crack's wall, and how much of its full width the crack has nearby.</summary>
    private (float Gap, float Weight) Gap(Vector2 point, float halfWidth)
    {
        // Bending the point instead of the segments roughens the line finely without storing more
        // of them.
        point = Warp(_seed, point, 24, 0.0022f, 2);
        halfWidth *= 1 + 0.22f * Cloud(_seed + 1, point, 12, 2);
        float gap = 9, weights = 0, nearness = 0;
        foreach (var (from, to, weight) in _segments)
        {
            var distance = Contour.Distance(point, from, to);
            // The nearest segment dominates: on the line itself it counts 625 times as much as one
            // 0.04 away. Averaging lets the weight change smoothly where the nearest segment
            // changes. The 0.01 prevents division by zero.
            var near = 1 / MathF.Pow(distance + 0.01f, 4);
            (gap, weights, nearness) = (MathF.Min(gap, distance - halfWidth * weight), weights + near * weight, nearness + near);
        }
        return (gap, weights / nearness);
    }

    /// <summary>
    /// Skipping the first point makes path[i] the start of the segment that ends at "to". Each
    /// weight is taken at the segment's middle: 0.125, 0.375, 0.625 and 0.875 along a fork of four
    /// strides.
    /// </summary>
    private void Add(List<Vector2> path, Func<float, float> weight) =>
        _segments.AddRange(path.Skip(1).Select((to, i) => (path[i], to, weight((i + 0.5f) / (path.Count - 1)))));

    private static List<Vector2> Walk(int seed, Vector2 start, float heading, float length) =>
    [
        .. Enumerable.Range(0, (int)MathF.Round(length / Stride) + 1).Select(i =>
        {
            // The wander is 0 at the first point, half at the second and full from the third, so a
            // fork begins exactly on the trunk.
            var stray = 0.036f * Noise.Fractal(seed, i * Stride * 2, 0.4f, 4, 0.52f) * MathF.Min(1, i / 2f);
            return start + Turn(new(i * Stride, stray), heading);
        }),
    ];
}
