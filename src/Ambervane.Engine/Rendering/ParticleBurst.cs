using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>
/// Sprites thrown outward once, slowing and fading. Each path is a function of age and of the burst's own seed,
/// so effects never draw from the generator that the rules use.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    public Sprite[] Sprites = [];
    public int Count = 8;
    public float Lifetime = 0.8f;
    public Color Color = Color.White;

    /// <summary>How far a particle gets, least and most, in local units.</summary>
    public (float Min, float Max) Distance = (0.2f, 0.6f);

    public (float Min, float Max) Scale = (1, 1);

    /// <summary>Its size at the end against its size at the start.</summary>
    public float Growth = 1;

    /// <summary>The most it turns in its life, in degrees.</summary>
    public float Spin;

    /// <summary>
    /// As it starts, when every particle shows whole, and on its way, when each has faded and turned as far as its own life
    /// has run: a driver may want other programs for either.
    /// </summary>
    private static readonly float[] RehearsedAges = [0, 0.3f];

    private static uint s_bursts;
    private uint _seed;
    private float _born;

    static ParticleBurst() => ProcessState.OnReset(() => s_bursts = 0);

    internal override Rect LocalBounds => Rect.Around(default, new(2 * Distance.Max + 1));

    internal override void Draw(SKCanvas canvas, in Matrix3x2 localToTarget)
    {
        for (var i = 0; i < Count && Sprites.Length > 0; i++)
        {
            var age = (Time.Now - _born) / (Lifetime * float.Lerp(0.6f, 1, Chance(i, 0)));
            var sprite = Sprites[i % Sprites.Length];
            if (age >= 1 || !sprite.Texture.Exists()) continue;
            var travel = 1 - MathF.Pow(1 - age, 3);
            var (sin, cos) = MathF.SinCos(Chance(i, 1) * MathF.Tau);
            var placement = Matrix3x2.CreateScale(float.Lerp(Scale.Min, Scale.Max, Chance(i, 2)) * float.Lerp(1, Growth, travel))
                * Matrix3x2.CreateRotation((Chance(i, 3) * 2 - 1) * (MathF.PI + Spin * Scalar.RadiansPerDegree * travel))
                * Matrix3x2.CreateTranslation(new Vector2(cos, sin) * float.Lerp(Distance.Min, Distance.Max, Chance(i, 4)) * travel);
            canvas.Enter(placement * localToTarget);
            sprite.Texture.ShownAt(1).Patch.Draw(canvas, sprite.Source, sprite.Bounds.Flipped(), Gpu.Smooth,
                Brush.For(Color with { A = Color.A * (1 - age * age) }));
        }
    }

    internal override void Rehearse(SKCanvas canvas, in Matrix3x2 localToTarget, Color? tint)
    {
        var born = _born;
        foreach (var age in RehearsedAges)
        {
            _born = Time.Now - age * Lifetime;
            Draw(canvas, localToTarget);
        }
        _born = born;
    }

    protected override void OnEnable() => (_seed, _born) = (++s_bursts, Time.Now);

    private float Chance(int particle, int trait) => (Rng.Scramble((ulong)_seed << 32 | (uint)(particle * 8 + trait)) >> 40) / 16777216f;
}
