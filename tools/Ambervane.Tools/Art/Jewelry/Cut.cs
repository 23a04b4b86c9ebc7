/*
 * Describes each piece of jewelry as functions of a point, in units from its middle with y running
 * downward. Bulge decides both the outline, where it is above zero, and the height, as its square
 * root; Carving and Gold add surface detail. Mask turns the outline into coverage on a sheet, and
 * Turned gives the same piece at another angle. Because the forms are functions and not pictures,
 * they can be measured on a sheet of any resolution.
 */
using Ambervane.Tools.Painting;
using static Ambervane.Tools.Painting.Mineral;
using static Ambervane.Tools.Painting.Shading;

namespace Ambervane.Tools.Art.Jewelry;

/// <summary>The solid form of one kind of jewelry.</summary>
/// <param name="Bulge">The square of its height at a point; negative outside it.</param>
internal sealed record Cut(string Name, Vector2 Size, Func<Vector2, float> Bulge)
{
    /// <summary>Whether its collider is a circle.</summary>
    public bool Round { get; init; }

    /// <summary>The radius of the hole through its middle, or 0.</summary>
    public float Hole { get; init; }

    /// <summary>Height in units that the carver adds or takes away.</summary>
    public Func<Vector2, float> Carving { get; init; } = _ => 0;

    /// <summary>Distance inside a gold fitting; negative off it.</summary>
    public Func<Vector2, float> Gold { get; init; } = _ => -1;

    /// <summary>
    /// Each call reads the carving drawings again. A Size must enclose its form, since sheets are
    /// sized from it: the bangle's 1.3 is twice its outer radius of 0.65.
    /// </summary>
    public static Cut[] All() =>
    [
        new("bangle", new(1.3f), point => Ring(point, 0.455f, 0.65f)) { Round = true, Hole = 0.455f },
        new("buckle", new(0.9f), point => 0.6f * Ring(point, 0.09f, 0.45f)) { Round = true, Hole = 0.09f },
        new("plaque", new(0.7f, 1), Plaque) { Carving = Relief("plaque") },
        new("drop", new(0.6f, 0.9f), Drop) { Gold = point => -0.325f - point.Y + 0.016f * MathF.Abs(MathF.Cos(point.X * 42)) },
        new("bead", new(0.5f), point => Ball(point, 0.25f)) { Round = true },
        new("hairpin", new(0.28f, 1.6f), Hairpin) { Carving = Relief("hairpin"), Gold = point => 0.034f - MathF.Abs(point.Y + 0.435f) },
    ];

    public Field Mask(Sheet sheet) => sheet.Measure(point =>
    {
        const int across = 4;
        var inside = 0;
        for (var i = 0; i < across * across; i++)
        {
            // The 16 samples sit at -0.375, -0.125, 0.125 and 0.375 of a pixel each way, so
            // coverage comes in steps of 1/16.
            var offset = new Vector2(i % across + 0.5f, i / across + 0.5f) / across - new Vector2(0.5f);
            if (Bulge(point + offset / sheet.PixelsPerUnit) > 0) inside++;
        }
        return (float)inside / (across * across);
    });

    /// <summary>
    /// Turning the point back turns the form forward. The lambdas call the functions of the
    /// unturned piece, not their own replacements. Size stays as it was, so the caller must provide
    /// a sheet with room.
    /// </summary>
    public Cut Turned(float radians) => this with
    {
        Bulge = point => Bulge(Turn(point, -radians)),
        Carving = point => Carving(Turn(point, -radians)),
        Gold = point => Gold(Turn(point, -radians)),
    };

    private static float Ball(Vector2 point, float radius) => radius * radius - point.LengthSquared();

    /// <summary>
    /// Zero on both walls and greatest midway, which makes the section a half circle: the bangle's
    /// walls are 0.195 apart and it stands 0.0975 high.
    /// </summary>
    private static float Ring(Vector2 point, float inner, float outer) => (point.Length() - inner) * (outer - point.Length());

    private static float Plaque(Vector2 point)
    {
        const float corner = 0.13f, bevel = 0.06f;
        var slab = corner - Vector2.Max(Vector2.Abs(point) - new Vector2(0.35f - corner, 0.5f - corner), Vector2.Zero).Length();
        // Distance from the edge or from the hung hole, whichever is nearer, stopped at the
        // bevel's width. Doubling the hole's distance makes its bevel half as wide.
        var inset = MathF.Min(bevel, MathF.Min(slab, 2 * (Vector2.Distance(point, new(0, -0.395f)) - 0.026f)));
        var cushion = 1 + 2.2f * (1 - point.X * point.X / 0.125f) * (1 - point.Y * point.Y / 0.25f);
        // The first product is a quarter-round edge. The cushion is left out beyond the edge
        // because it turns negative past about 0.43 on the x axis, and two negatives would make a
        // false piece there.
        return inset * (2 * bevel - inset) * (inset > 0 ? cushion : 1);
    }

    private static float Drop(Vector2 point)
    {
        var down = point.Y / 0.45f;
        // Runs from 0.1 at the top tip to 1 at the bottom. Without the clamp, points well above
        // the tip would give MathF.Pow a negative base and so NaN.
        var taper = 0.1f + 0.9f * Math.Clamp((1 + down) / 2, 0, 1);
        return 0.7f * (0.163f * (1 - down * down) * MathF.Pow(taper, 1.35f) - point.X * point.X);
    }

    private static float Hairpin(Vector2 point)
    {
        var head = Ball((point - new Vector2(0, -0.635f)) * new Vector2(1, 0.14f / 0.165f), 0.14f);
        var collar = Ball((point - new Vector2(0, -0.435f)) * new Vector2(1, 2), 0.098f);
        var down = (point.Y + 0.5f) / 1.3f;
        // Above the shaft a plain -1 avoids a fractional power of a negative number, whose NaN
        // would spread through MathF.Max. The absolute value keeps the product negative far beyond
        // the lower tip.
        var shaft = down < 0 ? -1 : 0.0068f * (1 - MathF.Pow(down, 1.7f)) * MathF.Abs(1 - 0.55f * down) - point.X * point.X;
        return MathF.Max(0.6f * head, MathF.Max(collar, shaft));
    }

    /// <summary>Reads a drawing, 1,000 to the unit, in which black is cut away and white left standing.</summary>
    private static Func<Vector2, float> Relief(string name)
    {
        const float scale = 0.5f, deepest = 0.016f;
        var drawing = Picture.FromSvg($"jewelry/{name}.svg", scale);
        var sheet = new Sheet(drawing.Width, drawing.Height, 1000 * scale);
        // Opaque black gives 1; white and clear both give 0. The blur slopes the walls of the cuts
        // so that they can catch light.
        var depth = Field.Of(drawing.Width, drawing.Height, (x, y) => drawing[x, y].W * (1 - drawing[x, y].X)).Blur(2.2f);
        return point => -deepest * sheet.Sample(depth, point);
    }
}
