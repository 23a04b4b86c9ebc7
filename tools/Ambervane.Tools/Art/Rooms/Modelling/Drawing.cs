/*
 * Walks an SVG tree depth first and yields its drawable shapes as Parts with placement, lift and
 * seed worked out. Open makes the root Part; Shapes expands groups and references through Copies,
 * which also repeats and scatters elements. Every Part keeps its parent, so a shape can inherit
 * attributes from the groups or the reference that led to it. Evaluation is lazy, so a bad
 * transform or reference throws only once the walk reaches it.
 */
using System.Xml.Linq;
using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>Unfolds the groups, references and repeats of an SVG file into single shapes, in painting order.</summary>
internal static class Drawing
{
    public static Part Open(string file)
    {
        var root = Load(file);
        var box = Part.Numbers(root.Attribute("viewBox")?.Value);
        // Moves the view box's corner to pixel 0, 0. A missing viewBox fails here, as there are no
        // numbers to index.
        return new Part(root, null, SKMatrix.CreateTranslation(-box[0], -box[1]), 0, 1);
    }

    /// <summary>
    /// Definitions appear only through a reference, and a group with letters stays whole because
    /// Outline turns it into text.
    /// </summary>
    public static IEnumerable<Part> Shapes(Part part) => part.Element.Name.LocalName switch
    {
        "defs" => [],
        "svg" or "g" when part.Own("data-letters") == null =>
            part.Element.Elements().SelectMany((child, index) => Copies(child, part, index)).SelectMany(Shapes),
        "use" => Copies(Referenced(part), part, 0).SelectMany(Shapes),
        _ => [part],
    };

    private static IEnumerable<Part> Copies(XElement element, Part parent, int index)
    {
        var part = new Part(element, parent, parent.Placement, parent.Lift, NextSeed(parent.Seed, index));
        var placement = parent.Placement.PreConcat(Transform(part.Own("transform")));
        // The lift is measured in the parent's units, so the element's own scaling does not change
        // it.
        var lift = parent.Lift + Part.Numbers(part.Own("data-lift")).Sum() * parent.Scale;
        var count = (int?)element.Attribute("data-copies") ?? 1;
        for (var copy = 0; copy < count; copy++)
        {
            var seed = NextSeed(part.Seed, copy);
            var strewn = Part.Numbers(part.Own("data-scatter")) is [var across, var down, var turn]
                ? placement.PreConcat(Scatter(seed, across, down, turn))
                : placement;
            yield return part with { Placement = strewn, Lift = lift, Seed = seed };
            // Steps add up, but the scatter does not: three copies with translate(10 0) start from
            // 0, 10 and 20, each strewn around its own place.
            placement = placement.PreConcat(Transform(part.Own("data-step")));
        }
    }

    /// <summary>A chance place that is likelier near the middle, with a chance angle and size.</summary>
    private static SKMatrix Scatter(int seed, float across, float down, float turn)
    {
        // Each draw has its own number, so the chances are independent. With across 40 and turn
        // 90, a copy moves up to 40 either way and turns up to 45 degrees either way.
        var size = float.Lerp(0.45f, 1.15f, Chance(4));
        return SKMatrix.CreateTranslation(across * (Chance(0) - Chance(1)), down * (Chance(2) - Chance(3)))
            .PreConcat(SKMatrix.CreateRotationDegrees(turn * (Chance(5) - 0.5f)))
            .PreConcat(SKMatrix.CreateScale(size, size));

        float Chance(int draw) => Noise.Hash(seed, draw);
    }

    /// <summary>
    /// Later steps act within earlier ones, as in SVG. Numbers must be parted by spaces; translate
    /// takes two, rotate one, and a single scale factor serves both axes.
    /// </summary>
    private static SKMatrix Transform(string? list) =>
        (list ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(step => step.Split('('))
            .Aggregate(SKMatrix.Identity, (matrix, step) => matrix.PreConcat((step[0], Part.Numbers(step[1])) switch
            {
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("scale", var factors) => SKMatrix.CreateScale(factors[0], factors[^1]),
                _ => throw new InvalidDataException($"The transform '{list}' is not understood."),
            }));

    private static XElement Referenced(Part use)
    {
        // "#leaf" looks in the document that holds the reference, "tree.svg#leaf" in another file
        // of the rooms folder.
        var address = use.Own("href")!.Split('#');
        var root = address[0] == "" ? use.Element.Document!.Root! : Load(address[0]);
        return root.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == address[1])
            ?? throw new InvalidDataException($"Nothing is drawn under the name '{use.Own("href")}'.");
    }

    private static XElement Load(string file) => XDocument.Load(Repository.Source(Path.Combine("rooms", file))).Root!;

    /// <summary>
    /// A seed follows from the parent's seed and the place among the siblings, so inserting an
    /// element reseeds those after it.
    /// </summary>
    private static int NextSeed(int seed, int index) => (int)(Noise.Hash(seed, index, 1) * (1 << 24));
}
