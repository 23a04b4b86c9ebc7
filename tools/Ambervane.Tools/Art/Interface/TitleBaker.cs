using System.Xml.Linq;
using Ambervane.Tools.Baking;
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
        var drawing = XElement.Load(Repository.Source("title.svg"));
        using var typeface = SKTypeface.FromFile(Repository.Content("Fonts/AmbervaneKai.ttf"));
        using var font = new SKFont(typeface, GlyphSize);
        foreach (var glyph in drawing.Descendants().Attributes("data-glyph").ToList())
        {
            using var outline = font.GetTextPath(glyph.Value, new SKPoint(-GlyphSize / 2, 0));
            glyph.Parent!.SetAttributeValue("d", outline.ToSvgPathData());
        }
        using var folder = new SpriteFolder("Title");
        folder.Add("title", Relief.FromSvg(drawing, Scale), 100 * Scale);
    }
}
