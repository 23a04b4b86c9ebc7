using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A shipped typeface. No system font is ever used, so text looks the same everywhere.</summary>
public sealed class Font
{
    private readonly SKFont _font;

    private Font(string file) => _font = new(SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{file} is not a font."))
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>The one font in content/Fonts.</summary>
    public static Font Default =>
        Resources.Shared("Fonts", folder => new Font(Directory.GetFiles(Path.Combine(Resources.Root, folder), "*.ttf").Single()));

    public bool HasGlyph(int codePoint) => _font.ContainsGlyph(codePoint);

    /// <summary>Good until the next call.</summary>
    internal SKFont At(float size)
    {
        _font.Size = size;
        return _font;
    }
}
