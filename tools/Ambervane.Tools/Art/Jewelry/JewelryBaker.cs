/*
 * Bakes every cut into a set of sprites and one entry in the outlines file. A single mask on a
 * single sheet feeds the fill, the outlines, the traced collider and the sample points, so these
 * line up with one another; the halo and the icon measure the cut again on sheets of their own.
 * The painter counts y downward and the game's textures count rows upward, which SamplePoints has
 * to bridge in both directions.
 */
using Ambervane.Game.Jewelry;
using Ambervane.Tools.Art.Layers;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Jewelry;

/// <summary>The six kinds of jewelry: their pictures, outlines, colliders and sample points.</summary>
internal sealed class JewelryBaker : IBaker
{
    /// <summary>
    /// The halo needs the wider margin because its blur and offset spread well past the piece.
    /// </summary>
    private const float PixelsPerUnit = 250, Margin = 0.05f, HaloMargin = 0.34f;

    public string Name => "jewelry";

    public void Bake()
    {
        using var folder = new SpriteFolder("Jewelry");
        using var outlines = new ShapeFile("outlines.json");
        foreach (var cut in Cut.All())
        {
            var sheet = Sheet.Around(cut.Size + new Vector2(2 * Margin), PixelsPerUnit);
            var haloSheet = Sheet.Around(cut.Size + new Vector2(2 * HaloMargin), 100);
            var mask = cut.Mask(sheet);
            folder.Add($"{cut.Name}_mask", Picture.Of(Vector3.One, mask), PixelsPerUnit, readable: true);
            // Colour is painted over the whole sheet and only alpha follows the mask, so edge
            // pixels carry jade colour and not black.
            folder.Add($"{cut.Name}_fill", sheet.Paint((point, x, y) => new(PlainJade(point), mask[x, y])), PixelsPerUnit);
            folder.Add($"{cut.Name}_polish", Polish.Paint(cut, sheet), PixelsPerUnit);
            folder.Add($"{cut.Name}_halo", Halo(cut.Mask(haloSheet)), haloSheet.PixelsPerUnit);
            folder.Add($"{cut.Name}_outline", Chalk.Resting(sheet, mask), PixelsPerUnit);
            folder.Add($"{cut.Name}_outline_edit", Chalk.Selected(sheet, mask), PixelsPerUnit);
            folder.Add($"{cut.Name}_icon", Icon(cut), 200);
            // Round pieces need only half their width; the rest are traced from the mask.
            var collider = cut.Round
                ? ShapeFile.Number("radius", cut.Size.X / 2)
                : ShapeFile.Points("polygon", Contour.Trace(sheet, mask, tolerance: 0.012f, longestSide: 0.24f));
            // Solid pieces get no "hole" entry at all, not a zero.
            string[] hole = cut.Hole > 0 ? [ShapeFile.Number("hole", cut.Hole)] : [];
            outlines.Add(cut.Name, [collider, .. hole, ShapeFile.Points("samples", SamplePoints(mask))]);
        }
    }

    private static Vector3 PlainJade(Vector2 point) =>
        Mineral.Ramp(0.5f + 0.16f * Mineral.Cloud(5, point, 2.4f, 5, 0.6f), 0x9db5a0, 0xbfd0bb, 0xdde6d4);

    /// <summary>The highlight shader undoes this shadow's offset, so the two must change together.</summary>
    private static Picture Halo(Field mask)
    {
        Field near = mask.Blur(2.5f), far = mask.Blur(7);
        // Reading from up and to the left moves the shadow 2 pixels right and 3 down, which is
        // 0.02 and 0.03 units on this sheet of 100 pixels to the unit.
        var shadow = Field.Of(mask.Width, mask.Height, (x, y) => 0.4f * near[x - 2, y - 3] + 0.45f * far[x - 2, y - 3]);
        return Picture.Of(Vector3.Zero, shadow);
    }

    /// <summary>The piece in the finest jade. Small kinds are enlarged, but stay smaller than the big ones.</summary>
    private static Picture Icon(Cut cut)
    {
        var length = MathF.Max(cut.Size.X, cut.Size.Y);
        // A bead of 0.5 is drawn 111 pixels long and a bangle of 1.3 about 177. Longer pieces keep
        // the bangle's scale.
        var sheet = new Sheet(192, 192, (70 + 82 * MathF.Min(length, 1.3f)) / MathF.Min(length, 1.3f));
        // The hairpin, 1.6 long, would take 217 pixels of the 192. On the diagonal it spans about
        // 154 each way.
        if (length > 1.3f) cut = cut.Turned(MathF.PI / 4);
        var mask = cut.Mask(sheet);
        // The shadow goes down first, then the jade, then the polish; each paste covers what is
        // below it.
        var icon = Picture.Of(Vector3.Zero, mask.Blur(2).Shift(1.5f, 2.5f).Map(alpha => 0.5f * alpha));
        icon.Paste(sheet.Paint((point, x, y) =>
        {
            // The streak's centre lies a fifth of the piece's length from the middle, at a slant.
            var band = ColorBand.Colour(411, Mineral.Turn(point, 0.5f) - new Vector2(0, 0.2f * length));
            return new Vector4(Jade.Bo(110, point).Tint(0x4fdcae, 0.2f), 1).Glaze(band.AsVector3(), 0.6f * band.W).Faded(mask[x, y]);
        }));
        icon.Paste(Polish.Paint(cut, sheet));
        return icon;
    }

    /// <summary>The grid that a piece is valued on, taken by the game's own rule. The painter's rows run downward.</summary>
    private static IEnumerable<Vector2> SamplePoints(Field mask)
    {
        var texture = new Texture2D(mask.Width, mask.Height);
        // Texture rows start at the bottom, so the mask is read from its last row up. Its coverage
        // goes into alpha.
        texture.SetPixels([.. Enumerable.Range(0, texture.Whole.Area)
            .Select(i => (Color.White with { A = mask[i % mask.Width, mask.Height - 1 - i / mask.Width] }).ToBytes())]);
        texture.Upload();
        var points = JadeShape.SampleShapePoints(new(texture, PixelsPerUnit), JadeShape.SAMPLING_DIAMETER)!;
        texture.DestroyNow();
        // Back to the painter's downward y, to agree with the polygon traced from the same mask.
        return points.Select(point => point with { Y = -point.Y });
    }
}
