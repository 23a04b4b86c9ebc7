/*
 * Works out everything about a shape in the constructor, then LayOn blends it into a relief. Depth
 * from the edge drives it all: the profile turns it into height, the feather into cover, and the
 * core width into colour. The material adds tone, bump and finish. A piece builds on the texels
 * already there, so pieces must be laid from the bottom up.
 */
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>A shape given body: a solid if it has a level of its own, otherwise paint or embossing on what lies beneath.</summary>
internal sealed class Piece
{
    private const float SteepestSlope = 4;

    private readonly Footprint _footprint;
    private readonly Material? _material;
    private readonly Field _depth, _tone, _height;
    private readonly Vector3 _edgeColor, _coreColor;
    private readonly float _opacity, _feather, _glow, _coreDepth;
    private readonly float? _level;

    public Piece(Part part)
    {
        var profile = Profile.Of(part);
        _material = part.Inherited("class") is { } name ? Material.Named(name) : null;
        // An inherited stroke width counts too, so a shape inside a stroked group takes its stroke
        // colour.
        _edgeColor = part.Color(part.Inherited("stroke-width") == null ? "fill" : "stroke") ?? Vector3.Zero;
        _coreColor = part.Color("data-core") ?? _edgeColor;
        _opacity = part.Number("opacity", 1);
        _feather = 0.6f + part.Pixels("data-soft");
        _glow = part.Number("data-glow");
        _coreDepth = profile.Width;
        // Null marks paint or embossing, which follows the height and slope beneath; even a data-z
        // of 0 makes a solid.
        _level = part.Inherited("data-z") == null ? null : part.Lift + part.Pixels("data-z");
        _footprint = Footprint.Of(part, MathF.Max(profile.Width, _feather));
        // Has to come last, since Surface reads the depth, footprint, feather and material set
        // above.
        _depth = Roughened(_footprint.Depth, part.Pixels("data-rough"), part.Seed);
        (_tone, _height) = Surface(part, profile);
    }

    /// <summary>
    /// Rows can run in parallel because each texel is read and written only by its own row.
    /// </summary>
    public void LayOn(Relief relief) => Parallel.For(0, _depth.Height, y =>
    {
        for (var x = 0; x < _depth.Width; x++)
        {
            var cover = Cover(x, y);
            if (cover <= 0 || !relief.Contains(_footprint.Left + x, _footprint.Top + y)) continue;
            ref var texel = ref relief[_footprint.Left + x, _footprint.Top + y];
            texel = texel.Towards(Over(texel, x, y), cover);
        }
    });

    /// <summary>
    /// The amount sets both the height and the length of the bumps: 2 pixels of roughness stretch
    /// the noise over 28. Zero returns early, as it would divide by zero.
    /// </summary>
    private static Field Roughened(Field depth, float amount, int seed) => amount == 0 ? depth : Field.Of(depth.Width, depth.Height,
        (x, y) => depth[x, y] + amount * Noise.Fractal(seed, x / (14 * amount), y / (14 * amount), 3));

    private (Field Tone, Field Height) Surface(Part part, Profile profile)
    {
        // Blurring takes out the crease where the slopes from two edges meet.
        var rounded = profile.Heights.Length == 0 ? _depth : _depth.Blur(profile.Width / (profile.Heights.Length == 1 ? 9 : 40));
        // Textures are sampled in the shape's own units, so the grain moves, turns and grows with
        // it.
        var toShape = part.Placement.Invert();
        float scale = part.Scale, lean = part.Number("data-lean");
        // Filled as a side effect of computing the heights, so that each texture is evaluated once
        // per pixel.
        var tones = new Field(_depth.Width, _depth.Height);
        var heights = Field.Of(_depth.Width, _depth.Height, (x, y) =>
        {
            // Goes 2 pixels past the visible edge, because the slope at a covered pixel reads its
            // neighbours.
            if (_depth[x, y] < -_feather - 2) return 0;
            var point = toShape.MapPoint(_footprint.Left + x, _footprint.Top + y);
            (tones[x, y], var bump) = _material?.Texture(part.Seed, point.X, point.Y) ?? default;
            return profile.At(rounded[x, y]) + (bump + lean * point.Y) * scale;
        });
        return (tones, heights);
    }

    private float Cover(int x, int y)
    {
        // The edge itself is half covered. In a patchy material a low tone thins the cover
        // further, most of all near the rim.
        var cover = Shading.Step(-_feather, _feather, _depth[x, y]);
        return _opacity * cover * (_material is { Patchy: true } ? Shading.Step(-1, 1.6f, _tone[x, y] + cover - 0.7f) : 1);
    }

    private Texel Over(Texel beneath, int x, int y)
    {
        var color = Shading.Mix(_edgeColor, _coreColor, Shading.Step(0, _coreDepth, _depth[x, y]));
        var slope = new Vector2(_height[x + 1, y] - _height[x - 1, y], _height[x, y + 1] - _height[x, y - 1]) / 2;
        // Caps the steepness but keeps the direction: a slope of 8 is halved to 4, and one of 3
        // stays.
        slope /= MathF.Max(1, slope.Length() / SteepestSlope);
        // A solid replaces the height and slope beneath it, while paint adds its own to them.
        var texel = _level is { } level
            ? beneath with { Height = level + _height[x, y], Slope = slope }
            : beneath with { Height = beneath.Height + _height[x, y], Slope = beneath.Slope + slope };
        if (_material != null)
        {
            var grain = _material.Patchy ? Vector3.One : Vector3.Exp(_material.Response * _tone[x, y]);
            texel = texel with { Finish = _material.Finish, Grain = grain };
        }
        // Glow moves colour from reflected to emitted light: 0.3 leaves 0.7 to be lit. Above 1
        // nothing is reflected, and the emission keeps growing.
        return texel with { Color = color * MathF.Max(0, 1 - _glow), Glow = color * texel.Grain * _glow };
    }
}
