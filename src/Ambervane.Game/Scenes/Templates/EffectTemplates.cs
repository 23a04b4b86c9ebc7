/*
 * Makes the short effects of the game: dust under the grinder, glints, and texts that float away.
 * Apart from Glints, each method returns a template whose function fills a fresh root, so callers
 * can keep it and make copies later. Glints adds its burst straight to an existing object and
 * returns it, because the caller needs its lifetime.
 */
using Ambervane.Game.Localization;
using Ambervane.Game.Scratching;

namespace Ambervane.Game.Scenes;

internal static class EffectTemplates
{
    /// <summary>A puff of dust and a few chips from under the grinder.</summary>
    public static Template<SceneObject> Dust(float scale = 1) => new("Dust", root =>
    {
        var effect = World.Node("Burst", root.Transform);
        // The scale sits on a child that carries both bursts, which leaves the root's own scale
        // alone.
        effect.LocalScale = new(scale);
        effect.SceneObject.Add(new ParticleBurst
        {
            Sprites = [Sprite.Load("Effects/dust")],
            Count = 3,
            Color = Color.White with { A = 0.45f },
            Distance = (0.15f, 0.45f),
            Scale = (0.5f, 0.9f),
            Growth = 1.8f,
            SortingOrder = Depth.Dust,
        });
        effect.SceneObject.Add(new ParticleBurst
        {
            Sprites = [Sprite.Load("Effects/chip_1"), Sprite.Load("Effects/chip_2"), Sprite.Load("Effects/chip_3")],
            Count = 6,
            Lifetime = 0.65f,
            Distance = (0.3f, 0.95f),
            Scale = (0.35f, 0.85f),
            Spin = 400,
            SortingOrder = Depth.Dust,
        });
        return root;
    });

    /// <summary>
    /// StoneTemplates runs its opening flash for exactly this burst's Lifetime, so changing 1.2
    /// here also changes how long the flash fades.
    /// </summary>
    public static ParticleBurst Glints(SceneObject owner) => owner.Add(new ParticleBurst
    {
        Sprites = [Sprite.Load("Effects/glint")],
        Count = 22,
        Lifetime = 1.2f,
        Distance = (0.5f, 1.9f),
        Scale = (0.4f, 1.1f),
        Spin = 90,
        SortingOrder = Depth.Dust,
    });

    public static Template<SceneObject> RiseText() => FloatingText("RiseText", "TEXT_RISE", Color.FromRgb(0xfffbe6), rise: 0.35f);

    public static Template<SceneObject> FallText() => FloatingText("FallText", "TEXT_FALL", Color.FromRgb(0xff6a50), rise: -0.3f);

    /// <summary>Its words are set when it is shown, since they carry a number.</summary>
    public static Template<SceneObject> LateComersText() => new("LateComersText", root =>
    {
        root.Add(new WorldText { Size = 0.3f, MaxWidth = 5, Color = Palette.Cream, Outline = Palette.Ink, SortingOrder = Depth.FloatingText });
        // Every random setting is neutral, with a scale range of 1 to 1, so the message rises
        // straight and upright by 0.8.
        root.Add(new FloatText3D
        {
            _duration = 2.6f,
            _moveY = new((0, 0), (1, 0.8f)),
            _randomOffsetX = 0,
            _randomOffsetY = 0,
            _randomRotationZ = 0,
            _randomScaleRange = Vector2.One,
        });
        return root;
    });

    /// <summary>
    /// The sign of rise sets the direction: 0.35 ends above the starting point, -0.3 below it. The
    /// small random offsets and tilt keep texts from the same spot from covering one another
    /// exactly.
    /// </summary>
    private static Template<SceneObject> FloatingText(string name, string key, Color color, float rise) => new(name, root =>
    {
        root.Add(new WorldText { Size = 0.14f, MaxWidth = 1.5f, Color = color, Outline = Palette.Ink, SortingOrder = Depth.FloatingText });
        root.Add(new LocalizedWorldText(key));
        root.Add(new FloatText3D
        {
            _duration = 1.1f,
            _moveY = new((0, 0), (1, rise)),
            _randomOffsetX = 0.15f,
            _randomOffsetY = 0.1f,
            _randomRotationZ = 8,
        });
        return root;
    });
}
