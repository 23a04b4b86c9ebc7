using Ambervane.Tools.Painting;

namespace Ambervane.Tools.Art.Layers;

/// <summary>A picture and the discs that the rules value it by, both made from one shape.</summary>
internal sealed record Layer(Sheet Sheet, Picture Picture, float Radius, IReadOnlyList<Vector2> Points)
{
    /// <summary>The points of a square grid through the origin that lie inside a shape.</summary>
    public static List<Vector2> Grid(Sheet sheet, float spacing, Func<Vector2, bool> inside)
    {
        var reach = (int)(Math.Max(sheet.Width, sheet.Height) / sheet.PixelsPerUnit / spacing / 2);
        var steps = Enumerable.Range(-reach, 2 * reach + 1).ToList();
        return [.. steps.SelectMany(y => steps.Select(x => new Vector2(x, y) * spacing)).Where(inside)];
    }

    /// <summary>Cuts the layer's empty margins off a picture of its sheet, evenly so that the centre stays put.</summary>
    public Picture Crop(Picture picture)
    {
        int left = picture.Width / 2, top = picture.Height / 2;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (Picture[x, y].W < 1 / 255f) continue;
                left = Math.Min(left, Math.Min(x, picture.Width - 1 - x));
                top = Math.Min(top, Math.Min(y, picture.Height - 1 - y));
            }
        }
        return Picture.Of(picture.Width - 2 * left, picture.Height - 2 * top, (x, y) => picture[x + left, y + top]);
    }
}
