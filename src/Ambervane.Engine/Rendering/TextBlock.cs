using SkiaSharp;

namespace Ambervane.Engine.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>Text laid out in a box, shrunk where it must be to fit, and kept until it or the box changes.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.3f, Baseline = 0.36f, SmallestShrink = 0.5f;

    private static readonly SKPaint Ink = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<(SKTextBlob Blob, SKPoint At)> _lines = [];
    private char[] _characters = new char[16];
    private int _length;
    private string? _text = "";
    private Shape? _laidOut;

    public string Text => _text ??= new(_characters, 0, _length);

    /// <summary>The size it was set in against the size asked for.</summary>
    public float Shrink { get; private set; } = 1;

    /// <summary>Allocates nothing once the buffer is long enough, so a number can change every frame.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length))) return;
        if (text.Length > _characters.Length) _characters = new char[text.Length];
        text.CopyTo(_characters);
        (_length, _text, _laidOut) = (text.Length, null, null);
    }

    public void Layout(Shape shape)
    {
        if (_laidOut == shape) return;
        Dispose();
        _laidOut = shape;
        for (Shrink = 1; ; Shrink -= 0.04f)
        {
            var font = Font.Default.At(shape.Size * Shrink);
            float Measure(string line) => font.MeasureText(line);
            var lines = LineBreaker.Wrap(Text, shape.Wrap ? shape.Box.Width : float.MaxValue, Measure);
            var between = (lines.Count - 1) * LineHeight * font.Size;
            var fits = lines.Max(Measure) <= shape.Box.Width && between + font.Size <= shape.Box.Height;
            if (!fits && Shrink > SmallestShrink) continue;

            var y = Baseline * font.Size + (shape.FromTop ? -shape.Box.YMax + font.Size / 2 : -shape.Box.Center.Y - between / 2);
            foreach (var line in lines)
            {
                var x = shape.Box.XMin + (shape.Box.Width - Measure(line)) * (int)shape.Align / 2;
                if (SKTextBlob.Create(line, font) is { } blob) _lines.Add((blob, new(x, y)));
                y += LineHeight * font.Size;
            }
            return;
        }
    }

    /// <param name="stroke">The width of a line round the letters in place of their fill, or 0.</param>
    public void Draw(SKCanvas canvas, Color color, float stroke = 0)
    {
        (Ink.Color, Ink.IsStroke, Ink.StrokeWidth) = (color.ToSkia(), stroke > 0, stroke);
        foreach (var (blob, at) in _lines) canvas.DrawText(blob, at.X, at.Y, Ink);
    }

    public void Dispose()
    {
        foreach (var (blob, _) in _lines) blob.Dispose();
        _lines.Clear();
        _laidOut = null;
    }

    internal readonly record struct Shape(Rect Box, float Size, TextAlign Align, bool Wrap = false, bool FromTop = false);
}
