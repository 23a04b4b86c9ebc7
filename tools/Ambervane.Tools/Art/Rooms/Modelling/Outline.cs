/*
 * Builds the path of a path, rectangle, circle, ellipse or lettered group in its own units, then
 * places it on the picture. The caller owns the returned path and must dispose of it. The typeface
 * is loaded with the first lettering and shared from then on.
 */
using SkiaSharp;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>The path of a shape, in pixels of the picture.</summary>
internal static class Outline
{
    private static readonly Lazy<SKTypeface> Typeface = new(() => SKTypeface.FromFile(Repository.Content("Fonts/AmbervaneKai.ttf")));

    public static SKPath Of(Part part)
    {
        var path = part.Element.Name.LocalName switch
        {
            "path" => SKPath.ParseSvgPathData(part.Own("d")),
            "g" => Column(part.Own("data-letters")!, part.Number("font-size")),
            _ => Figure(part),
        } ?? throw new InvalidDataException($"{part.Element} has no outline.");
        // Set before the path is handed on, because Footprint fills it to tell holes from solid
        // parts.
        if (part.Inherited("fill-rule") == "evenodd") path.FillType = SKPathFillType.EvenOdd;
        path.Transform(part.Placement);
        return path;
    }

    private static SKPath Figure(Part part)
    {
        using var builder = new SKPathBuilder();
        if (part.Element.Name.LocalName == "rect")
        {
            var box = SKRect.Create(part.Number("x"), part.Number("y"), part.Number("width"), part.Number("height"));
            builder.AddRoundRect(box, part.Number("rx"), part.Number("rx"));
        }
        else
        {
            // A circle's r stands in for both radii: r 5 gives 5 and 5, while an ellipse with rx 8
            // and ry 3 keeps its own.
            float across = part.Number("rx", part.Number("r")), down = part.Number("ry", across);
            builder.AddOval(SKRect.Create(part.Number("cx") - across, part.Number("cy") - down, 2 * across, 2 * down));
        }
        return builder.Detach();
    }

    /// <summary>Characters written downwards, the first one centred on the origin.</summary>
    private static SKPath Column(string letters, float size)
    {
        using var font = new SKFont(Typeface.Value, size);
        // Glyph positions are baselines, so the first lies 0.36 of the size below the origin: at
        // size 50 the baselines are at 18 and 72.
        return font.GetTextPath(letters, [.. letters.Select((_, row) => new SKPoint(-size / 2, size * (0.36f + 1.08f * row)))]);
    }
}
