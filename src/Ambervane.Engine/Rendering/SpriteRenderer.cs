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
        var (source, part, sampling) = shaded == null
            ? (sprite.Source, sprite.Covered, LiesOnPixels(sprite, localToTarget) ? SKSamplingOptions.Default : sprite.Texture.Sampling)
            : (SKRect.Create(shaded.Width, shaded.Height), material.Untouched?.Covered ?? Coverage.All, Gpu.Mipmapped);
        var paint = IsSolid && Color == Color.White ? Gpu.Replace : Brush.For(Color, blender: Blending.For(material));
        canvas.Enter(localToTarget);
        canvas.DrawImage(image, source.Part(part), sprite.Bounds.Flipped().Part(part), sampling, paint);
    }

    protected override void OnDisable()
    {
        _shaded?.Dispose();
        _shaded = null;
    }

    /// <summary>Each of its pixels falls on one of the target's, rounding apart, so that filtering would only take time.</summary>
    private static bool LiesOnPixels(Sprite sprite, in Matrix3x2 localToTarget)
    {
        var (box, size) = (sprite.Bounds.Transformed(localToTarget), new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        return localToTarget.M12 == 0 && Vector2.Distance(box.Min, Vector2.Round(box.Min)) + Vector2.Distance(box.Size, size) < 0.02f;
    }
}
