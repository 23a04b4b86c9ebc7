/*
 * Bakes each stone into six sprites and a collider, with one Boulder giving the outline and one
 * Crust the skin. The sheets differ in resolution to suit each layer, but all are measured in the
 * same units, so the layers fit over each other. One sprite folder and one shape file stay open
 * for the whole loop and gather the results of all the stones.
 */
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Stones;

/// <summary>The four rough stones and their colliders.</summary>
internal sealed class StoneBaker : IBaker
{
    /// <summary>Units by which the jade stays inside the shell, so that none shows round a closed stone.</summary>
    public const float MaskInset = 0.016f;

    /// <summary>
    /// Shell, Close and Face each span 3.2 units (512 / 160, 800 / 250, 640 / 200), so they can be
    /// swapped or stacked without shifting.
    /// </summary>
    private static readonly Sheet Shell = new(512, 512, 160), Close = new(800, 800, 250), Face = new(640, 640, 200);
    /// <summary>
    /// Base spans 3.6 units and Shadow 4, which leaves room for the shadow's offset.
    /// </summary>
    private static readonly Sheet Base = new(720, 720, 200), Shadow = new(200, 200, 50);

    public string Name => "stones";

    public void Bake()
    {
        (string Name, Crust Crust, int Rind, Boulder Shape)[] stones =
        [
            ("ochre", Crusts.Ochre, 0x8f7546,
                new(1, (-1.58f, 0.3f), (-1.15f, -0.75f), (-0.1f, -1.25f), (0.95f, -1.1f), (1.56f, -0.25f), (1.2f, 0.9f), (0.3f, 1.25f),
                    (-0.95f, 1.05f))),
            ("black", Crusts.Black, 0x444a46,
                new(2, (-1.55f, -0.55f), (-0.6f, -1.22f), (0.7f, -1), (1.6f, -0.1f), (1.35f, 0.7f), (0, 1.3f), (-1.2f, 0.8f))),
            ("salt", Crusts.Salt, 0xa09c8a,
                new(3, (-1.55f, 0.75f), (-1.3f, -0.2f), (-0.4f, -1.28f), (0.4f, -1.3f), (1.25f, -0.5f), (1.58f, 0.5f), (0.95f, 1.15f),
                    (-0.7f, 1.2f))),
            ("rust", Crusts.Rust, 0x784630,
                new(4, (-1.55f, 0.1f), (-1.25f, -0.95f), (0.1f, -1.05f), (1.25f, -1.2f), (1.55f, -0.3f), (0.95f, 0.95f), (-0.3f, 1.25f),
                    (-1.25f, 0.95f))),
        ];
        using var folder = new SpriteFolder("Stones");
        using var colliders = new ShapeFile("stones.json");
        foreach (var (name, crust, rind, shape) in stones)
        {
            var shell = crust.Paint(shape, Shell);
            folder.Add($"shell_{name}", shell, Shell.PixelsPerUnit, readable: true);
            // Painted afresh at the higher resolution, not enlarged. Collage finds this sprite by
            // replacing shell_ with crust_, so the two names must keep matching.
            folder.Add($"crust_{name}", crust.Paint(shape, Close), Close.PixelsPerUnit, Storage.Painted);
            folder.Add($"mask_{name}", Picture.Of(Vector3.One, shape.Silhouette(Close, MaskInset)), Close.PixelsPerUnit);
            // Base uses seeds up to four above the one it is given, so multiplying by 10 keeps the
            // stones' noise apart.
            folder.Add($"base_{name}", Flesh.Base(Base, 10 * shape.Seed, rind), Base.PixelsPerUnit, Storage.Backdrop);
            folder.Add($"face_{name}", Flesh.Face(Face, shape, rind), Face.PixelsPerUnit, Storage.Painted);
            folder.Add($"shadow_{name}", shape.Shadow(Shadow), Shadow.PixelsPerUnit);
            // Tracing the painted shell's alpha makes the collider follow the visible edge, not
            // the corners listed above.
            colliders.Add(name, ShapeFile.Points("collider", Contour.Trace(Shell, shell.Alpha, tolerance: 0.024f, longestSide: 0.45f)));
        }
    }
}
