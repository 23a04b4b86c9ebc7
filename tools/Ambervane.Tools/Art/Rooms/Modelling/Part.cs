using System.Globalization;
using System.Xml.Linq;
using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Art.Rooms.Modelling;

/// <summary>One element of a drawing in its place on the picture. tools/sources/rooms/README.md lists the attributes.</summary>
/// <param name="Lift">Pixels between the ground and the level that the element's own heights start from.</param>
internal sealed record Part(XElement Element, Part? Parent, SKMatrix Placement, float Lift, int Seed)
{
    /// <summary>Pixels for each unit of the element's own measurements.</summary>
    public float Scale => Placement.MapRadius(1);

    public string? Own(string name) => Element.Attribute(name)?.Value;

    public string? Inherited(string name) => Own(name) ?? Parent?.Inherited(name);

    public float Number(string name, float fallback = 0) => Numbers(Inherited(name)) is [var value, ..] ? value : fallback;

    public float Pixels(string name) => Number(name) * Scale;

    /// <summary>A #rrggbb attribute in linear light.</summary>
    public Vector3? Color(string name)
    {
        if (Inherited(name) is not ['#', .. var digits]) return null;
        var color = Shading.Rgb(Convert.ToInt32(digits, 16));
        return color * color;
    }

    public static float[] Numbers(string? list) => Array.ConvertAll(
        (list ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries), word => float.Parse(word, CultureInfo.InvariantCulture));
}
