using SkiaSharp;

namespace Ambervane.Engine.UI;

/// <summary>A whole texture stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    internal override void Draw(SKCanvas canvas, Color color, Look look)
    {
        // Before a camera's texture is made, a scene's first frame shows a stand-in in its place.
        var shown = Texture.Exists() ? Texture : Rehearsal.StandIn;
        shown?.Draw(canvas, RectTransform.Rect.Flipped(), Brush.For(color, look));
    }
}
