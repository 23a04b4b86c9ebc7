/*
 * Bakes each SVG of the tutorial source folder into one framed picture. Bake adds the shared props
 * to the drawing, lets Collage fill it in, renders it in relief and passes it through Framed.
 * Disposing the SpriteFolder then writes sprites.json.
 */
using System.Xml.Linq;
using Ambervane.Tools.Art.Interface;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Tutorial;

/// <summary>The tutorial's pictures: collages of the game's own sprites, so that they show what the player will meet.</summary>
internal sealed class TutorialBaker : IBaker
{
    /// <summary>
    /// Enlarges the pixels and the pixels per unit alike (100 becomes 150), so changing it leaves
    /// the size in units alone.
    /// </summary>
    private const float Scale = 1.5f;

    public string Name => "tutorial";
    public int Stage => 1;

    public void Bake()
    {
        using var folder = new SpriteFolder("Tutorial");
        var props = XElement.Load(Repository.Source("tutorial_props.svg")).Elements();
        foreach (var file in Directory.GetFiles(Repository.Source("tutorial"), "*.svg"))
        {
            var drawing = XElement.Load(file);
            // The props already have a parent, so LINQ to XML inserts copies and the loaded set
            // serves every drawing.
            drawing.AddFirst(props);
            Collage.FillIn(drawing);
            folder.Add(Path.GetFileNameWithoutExtension(file), Framed(Relief.FromSvg(drawing, Scale)), 100 * Scale, Storage.Painted);
        }
    }

    /// <summary>Rounds the corners and sinks the picture behind a thin brass edge.</summary>
    private static Picture Framed(Picture picture) => Picture.Of(picture.Width, picture.Height, (x, y) =>
    {
        const float radius = 10 * Scale;
        var half = new Vector2(picture.Width, picture.Height) / 2;
        var corner = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - half + new Vector2(radius);
        // Depth within the rounded outline, capped at 15 pixels: 0.5 halfway down the left column,
        // about -5.5 at the corner pixel.
        var inside = radius - Vector2.Max(corner, Vector2.Zero).Length();
        var sunk = picture[x, y].AsVector3() * (1 - 0.4f * Shading.Step(9, 1, inside));
        return new(Shading.Mix(sunk, Shading.Rgb(0xb8924e), Shading.Step(3.2f, 2, inside)), Shading.Step(-0.5f, 0.7f, inside));
    });
}
