using System.Xml.Linq;
using Ambervane.Tools.Baking;
using Ambervane.Tools.Painting;
using SkiaSharp;

namespace Ambervane.Tools.Art.Interface;

/// <summary>The logo. Its Latin capitals are drawn by hand; each path with a <c>data-glyph</c> is filled in from the game's font.</summary>
internal sealed class TitleBaker : IBaker
{
    private const float Scale = 1.5f;
    private const float GlyphSize = 100;

    public string Name => "title";

    public void Bake()
    {
        using var folder = new SpriteFolder("Title");
        Picture title = Paint(text => text), traditional = Paint(text => text.Replace('风', '風'));
        folder.Add("title", title, 100 * Scale);

        // Only what differs, to be laid over the title.
        var differs = Field.Of(title.Width, title.Height, (x, y) => title[x, y] == traditional[x, y] ? 0 : 1);
        folder.Add("seal_traditional", Picture.Of(title.Width, title.Height, (x, y) => traditional[x, y] * differs[x, y]), 100 * Scale);
    }

    private static Picture Paint(Func<string, string> spell)
    {
        var drawing = XElement.Load(Repository.Source("title.svg"));
        using var typeface = SKTypeface.FromFile(Repository.Content("Fonts/AmbervaneKai.ttf"));
        using var font = new SKFont(typeface, GlyphSize);
        foreach (var glyph in drawing.Descendants().Attributes("data-glyph").ToList())
        {
            using var outline = font.GetTextPath(spell(glyph.Value), new SKPoint(-GlyphSize / 2, 0));
            glyph.Parent!.SetAttributeValue("d", outline.ToSvgPathData());
        }
        return Relief.FromSvg(drawing, Scale);
    }
}
