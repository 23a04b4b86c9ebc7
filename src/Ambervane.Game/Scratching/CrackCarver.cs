/*
 * Carves wandering cracks into a shell mask, one pixel-sized step at a time. A caller can pick a
 * covered starting pixel with SampleCenter and hand Carve a path; each step bends the heading by
 * noise, moves on and cuts a thin line of pixels across the heading. Branches are narrower,
 * shorter paths that go through Carve again until their depth runs out. The mask holds the result,
 * and the return values only tell whether anything was newly cut.
 */
namespace Ambervane.Game.Scratching;

/// <summary>A wandering cut, in pixels and radians.</summary>
internal readonly record struct CrackPath(
    Vector2 Start, float Length, float Width, float Angle,
    float Wander, float Roughness, float BranchChance, float NoiseSeed, int BranchDepth);

/// <summary>Cuts thin natural cracks through a shell of the given size.</summary>
internal sealed class CrackCarver(ShellMask mask, int width, int height)
{
    public static readonly Vector2 Nowhere = new(-1);

    /// <summary>A random pixel that still has shell on it, or <see cref="Nowhere"/>.</summary>
    public Vector2 SampleCenter(float validThreshold, int maxAttempts)
    {
        // Gives up after maxAttempts misses, so a nearly bare shell can yield Nowhere although
        // some covered pixels remain.
        for (var attempt = 0; attempt < maxAttempts; attempt++)
        {
            int x = Rng.Range(0, width), y = Rng.Range(0, height);
            if (IsOnShell(x, y) && mask.AlphaAt(x, y) > validThreshold) return new(x, y);
        }
        return Nowhere;
    }

    /// <summary>True when the path or one of its branches opened a pixel.</summary>
    public bool Carve(CrackPath path)
    {
        var steps = Math.Max(Scalar.RoundToInt(path.Length), 1);
        // A length of 10.4 gives 10 steps of 1.04 pixels; a length of 0.2 gives one step, raised
        // to 0.5.
        var stepLength = MathF.Max(path.Length / steps, 0.5f);
        var (position, heading, cut) = (path.Start, path.Angle, false);
        for (var i = 0; i < steps; i++)
        {
            // Neighbouring steps read the noise only 0.08 apart, so the heading bends smoothly
            // instead of jittering.
            heading += SignedNoise(i * 0.08f + path.NoiseSeed, path.NoiseSeed * 0.73f) * path.Wander * stepLength * 0.15f;
            position += stepLength * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            int x = Scalar.RoundToInt(position.X), y = Scalar.RoundToInt(position.Y);
            if (!IsOnShell(x, y)) break;

            cut |= CutAcross(path, x, y, heading + MathF.PI / 2);
            // Forks start only past the first quarter: with 40 steps, from i = 11 on. The random
            // draw comes last, so it is not spent where a fork is ruled out.
            var forks = path.BranchDepth >= 1 && i > steps / 4 && Rng.Value < path.BranchChance;
            if (forks) cut |= Carve(Branch(path, position, heading, i, steps));
        }
        return cut;
    }

    private static float SignedNoise(float x, float y) => (Perlin.Noise(x, y) - 0.5f) * 2;

    /// <summary>
    /// The length shrinks with what is left of the trunk: halfway along a 40 pixel trunk, a share
    /// of 0.5 gives 10 pixels. BranchDepth drops by one each time, which ends the recursion.
    /// </summary>
    private static CrackPath Branch(CrackPath trunk, Vector2 position, float heading, int step, int steps)
    {
        var turn = Rng.Range(0.5f, 1.2f);
        var side = Rng.Value > 0.5f ? turn : -turn;
        var share = Rng.Range(0.25f, 0.5f);
        return trunk with
        {
            Start = position,
            Length = (1 - (float)step / steps) * trunk.Length * share,
            Width = trunk.Width * 0.65f,
            Angle = heading + side,
            Wander = trunk.Wander * 0.8f,
            BranchChance = trunk.BranchChance * 0.4f,
            NoiseSeed = step * 3.7f + trunk.NoiseSeed,
            BranchDepth = trunk.BranchDepth - 1,
        };
    }

    private bool CutAcross(CrackPath path, int centerX, int centerY, float across)
    {
        var half = path.Width / 2;
        // The 2 extra pixels leave room for negative fray, which lets a cut reach beyond half the
        // width.
        var reach = Scalar.CeilToInt(half + 2);
        var (cos, sin, cut) = (MathF.Cos(across), MathF.Sin(across), false);
        for (var k = -reach; k <= reach; k++)
        {
            int x = centerX + Scalar.RoundToInt(cos * k), y = centerY + Scalar.RoundToInt(sin * k);
            if (!IsOnShell(x, y)) continue;
            // With a width of 3, the pixel at k = 2 has an edge of 1.33 and is cut only where fray
            // is -0.33 or lower.
            var edge = half > 0 ? Math.Abs(k) / half : 0;
            var fray = SignedNoise(x * 0.4f + path.NoiseSeed, path.NoiseSeed * 1.3f + y * 0.4f) * path.Roughness;
            if (edge + fray <= 1) cut |= mask.Cut(x, y);
        }
        return cut;
    }

    private bool IsOnShell(int x, int y) => x < width && y < height && mask.Contains(x, y);
}
