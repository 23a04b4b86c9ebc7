/*
 * Bakes a single boulder into crust, mask, face and shadow sprites, all derived from one shape so
 * that they line up when stacked. The crust alone is reworked, by WithWindow, which opens a hole
 * through which the layers beneath can show.
 */
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Stones;

/// <summary>The big stone of the start screen.</summary>
internal sealed class HeroBaker : IBaker
{
    /// <summary>
    /// Sprites are stored at 100 pixels per unit but painted at 232, so the stone comes out 2.32
    /// times its painted size.
    /// </summary>
    private const float PixelsPerUnit = 100;

    /// <summary>An ordinary stone, painted large.</summary>
    private static readonly Sheet Frame = new(800, 680, 232);
    /// <summary>
    /// A quarter of Frame's resolution, matched by PixelsPerUnit / 4 on saving, so both span 8 by
    /// 6.8 units.
    /// </summary>
    private static readonly Sheet Coarse = new(200, 170, Frame.PixelsPerUnit / 4);

    public string Name => "hero";

    public void Bake()
    {
        var shape = new Boulder(
            7, (-1.55f, 0.45f), (-1.25f, -0.6f), (-0.3f, -1.27f), (0.8f, -1.17f), (1.52f, -0.2f), (1.3f, 0.8f), (0.35f, 1.2f),
            (-0.9f, 1.1f));
        using var folder = new SpriteFolder("Hero");
        folder.Add("crust", WithWindow(Crusts.Ochre.Paint(shape, Frame)), PixelsPerUnit, readable: true);
        folder.Add("mask", Picture.Of(Vector3.One, shape.Silhouette(Frame, StoneBaker.MaskInset)), PixelsPerUnit);
        folder.Add("face", Flesh.Face(Frame, shape, 0x8f7546), PixelsPerUnit, Storage.Painted);
        folder.Add("shadow", FadedAtFrame(shape.Shadow(Coarse)), PixelsPerUnit / 4);
    }

    /// <summary>Grinds the dealer's window: a pale bevel round a hole, and the bevel's shadow inside it.</summary>
    private static Picture WithWindow(Picture crust)
    {
        // A height in pixels that drops from 7 to 0 over the last 0.05 units before the hole; only
        // its normals are used.
        var bevel = Frame.Measure(point => 7 * Step(0, -0.05f, WindowInset(point)));
        return Frame.Paint((point, x, y) =>
        {
            var inset = WindowInset(point);
            var lip = Rgb(0xe9dab4) * (0.36f + 0.8f * Diffuse(Normal(bevel, x, y)) + 0.05f * Cloud(3, point, 45, 2));
            var ground = crust[x, y].Glaze(0xe9dab4, 0.3f * Step(-0.16f, -0.02f, inset)).Glaze(lip, 0.9f * Step(-0.05f, -0.025f, inset));
            var shade = 0.55f * Step(0.04f, -0.04f, WindowInset(point - new Vector2(0.025f, 0.035f))) + 0.25f * Step(0.03f, 0, inset);
            var hole = new Vector4(Rgb(0x02140e), shade * Step(-0.03f, -0.01f, inset));
            // Minus inset limits the crust to the outside of the window, and ground.W keeps it
            // transparent beyond the stone.
            return hole.Glaze(ground.AsVector3(), ground.W * Frame.Coverage(-inset));
        });
    }

    /// <summary>
    /// Positive inside a tilted ellipse, up to about 0.33 at its centre, and negative outside; the
    /// noise roughens the rim.
    /// </summary>
    private static float WindowInset(Vector2 point) =>
        0.33f * (1 - (Turn(point - new Vector2(0.1f, -0.08f), 0.4f) / new Vector2(0.56f, 0.33f)).Length())
        + 0.017f * Cloud(2, point, 3, 5, 0.52f);

    /// <summary>
    /// Fades the outermost 9 pixels to nothing, so the shadow cannot end in a straight line at the
    /// sheet's border.
    /// </summary>
    private static Picture FadedAtFrame(Picture shadow) => Picture.Of(shadow.Width, shadow.Height, (x, y) =>
        shadow[x, y].Faded(Step(0, 9, Math.Min(Math.Min(x, shadow.Width - 1 - x), Math.Min(y, shadow.Height - 1 - y)))));
}
