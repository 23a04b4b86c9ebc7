using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>Text in a rectangle. What does not fit is set smaller, never cut off.</summary>
public sealed class Label : Graphic
{
    public float FontSize = 32;
    public TextAlign Align = TextAlign.Center;
    public bool Wrap;

    /// <summary>Starts at the top of the rectangle instead of being centred in its height.</summary>
    public bool FromTop;

    private readonly TextBlock _block = new();

    public string Text { get => _block.Text; set => _block.Set(value); }

    /// <summary>1 when the text fits at its font size, less when it had to shrink.</summary>
    public float Shrink => LaidOut().Shrink;

    /// <summary>For text that changes every frame: no string is made.</summary>
    public void SetText(ReadOnlySpan<char> text) => _block.Set(text);

    internal override void Draw(SKCanvas canvas, Color color, Look look) => LaidOut().Draw(canvas, Brush.Apply(color, look));

    protected override void OnDisable() => _block.Dispose();

    private TextBlock LaidOut()
    {
        _block.Layout(new(RectTransform.Rect, FontSize, Align, Wrap, FromTop));
        return _block;
    }
}
