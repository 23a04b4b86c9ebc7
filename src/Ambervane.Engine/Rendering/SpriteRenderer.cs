using SkiaSharp;

namespace Ambervane.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Shown only inside the mask of its sorting group.</summary>
    public bool Masked;

    private ShadedSprite? _shaded;

    internal bool IsVisible => Sprite.Exists() && Sprite.Texture.Exists() && Color.A > 0;
    internal override Rect LocalBounds => Sprite?.Bounds ?? default;

    /// <summary>Nothing behind it shows through.</summary>
    internal bool IsSolid => IsVisible && Sprite!.Texture.IsOpaque && Color.A >= 1 && !Masked && SharedMaterial == Material.Default;

    internal override void Draw(SKCanvas canvas, in Matrix3x2 localToTarget)
    {
        if (Sprite is not { } sprite || !IsVisible) return;
        var material = SharedMaterial;
        var shaded = material.Shader == null ? null : (_shaded ??= new()).Refresh(sprite, material);
        var image = shaded ?? sprite.Texture.Image;
        var (source, sampling) = shaded == null
            ? (sprite.Source, sprite.Texture.Sampling)
            : (SKRect.Create(shaded.Width, shaded.Height), Gpu.Mipmapped);
        canvas.Enter(localToTarget);
        canvas.DrawImage(image, source, sprite.Bounds.Flipped(), sampling, Brush.For(Color, blender: Blending.For(material)));
    }

    protected override void OnDisable()
    {
        _shaded?.Dispose();
        _shaded = null;
    }
}
