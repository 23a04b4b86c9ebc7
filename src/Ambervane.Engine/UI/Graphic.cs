using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>An element that draws in its rectangle.</summary>
public abstract class Graphic : Element
{
    public Color Color = Color.White;

    /// <summary>Pointer hits stop here instead of going through to what is behind.</summary>
    public bool BlocksPointer;

    internal abstract void Draw(SKCanvas canvas, Color color, Look look);
}
