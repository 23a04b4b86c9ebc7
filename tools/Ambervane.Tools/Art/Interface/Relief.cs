using System.Xml.Linq;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Interface;

/// <summary>
/// Turns a flat drawing into a lit object. Each top-level element is a layer of its own: its <c>class</c> names a
/// <see cref="Finish"/>, <c>data-bevel</c> is the width of its rounded edge and <c>data-lift</c> the length of its shadow.
/// Cloth also names a shape in <c>data-folds</c>, which swells the surface where it is opaque.
/// </summary>
internal static class Relief
{
    /// <summary>Bevels are measured from whole pixels, so they are painted larger and shrunk.</summary>
    public const int Oversampling = 2;

    public static Picture FromSvg(string source, float scale) => FromSvg(XElement.Load(Repository.Source(source)), scale);

    public static Picture FromSvg(XElement drawing, float scale)
    {
        var definitions = drawing.Elements(drawing.Name.Namespace + "defs").ToList();
        var size = scale * Oversampling;
        return Shrink(drawing.Elements().Except(definitions).Select(Raise).Aggregate(Stack));

        Picture Alone(XElement shape) => Picture.FromSvg(new XElement(drawing.Name, drawing.Attributes(), definitions, shape), size);

        Picture Raise(XElement layer)
        {
            var picture = Alone(layer);
            if ((string?)layer.Attribute("class") is { } finish)
            {
                var folds = definitions.Elements().FirstOrDefault(shape => Names(layer.Attribute("data-folds"), shape));
                var bevel = (float?)layer.Attribute("data-bevel") ?? 1.5f;
                picture = Finish.Apply(finish, picture, bevel, folds == null ? null : Alone(folds).Alpha, size);
            }
            return (float?)layer.Attribute("data-lift") is { } lift ? WithShadow(picture, lift * size) : picture;
        }

        static bool Names(XAttribute? name, XElement shape) => name != null && name.Value == (string?)shape.Attribute("id");
    }

    /// <summary>The shadow reaches about three times <paramref name="lift"/> pixels to the lower right.</summary>
    public static Picture WithShadow(Picture picture, float lift)
    {
        var shadow = picture.Alpha.Blur(lift * 0.85f).Shift(lift * 0.5f, lift * 0.8f).Map(alpha => alpha * 0.7f);
        return Stack(Picture.Of(Shading.Rgb(0x0d0604), shadow), picture);
    }

    private static Picture Stack(Picture under, Picture over)
    {
        under.Paste(over);
        return under;
    }

    public static Picture Shrink(Picture large) => Picture.Of(large.Width / Oversampling, large.Height / Oversampling, (x, y) =>
    {
        var sum = Vector4.Zero;
        for (var i = 0; i < Oversampling * Oversampling; i++)
        {
            var pixel = large[x * Oversampling + i % Oversampling, y * Oversampling + i / Oversampling];
            sum += (pixel with { W = 1 }) * pixel.W;
        }
        return sum.W > 0 ? (sum / sum.W) with { W = sum.W / (Oversampling * Oversampling) } : sum;
    });
}
