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

    internal override void Draw(SKCanvas canvas, in Matrix3x2 localToTarget) => Draw(canvas, localToTarget, shadedAgain: false);

    /// <param name="shadedAgain">For a rehearsal: as after a change, and not as the untouched picture, where one is known.</param>
    private void Draw(SKCanvas canvas, in Matrix3x2 localToTarget, bool shadedAgain)
    {
        if (Sprite is not { } sprite || !IsVisible) return;
        var material = SharedMaterial;
        var (source, box) = (sprite.Source, sprite.Bounds.Flipped());
        canvas.Enter(localToTarget);
        if (!Masked && sprite.Texture.File is { IsOpaque: true } backdrop)
        {
            var (seen, toSource) = (canvas.LocalClipBounds, Gpu.Stretch(box, source));
            backdrop.KeepOnly(toSource.MapRect(seen), toSource.MapRect(WithinReach(seen)));
        }

        var magnification = canvas.Magnification(source, box);
        var (patch, sampling) = material.Shader == null ? sprite.Texture.ShownAt(magnification)
            : Rehearsal.IsRunning ? ShadedSprite.Rehearse(magnification, sprite, material, shadedAgain)
            : (_shaded ??= new()).ShownAt(magnification, sprite, material);
        if (material.Shader == null && LiesOnPixels(sprite, localToTarget)) sampling = SKSamplingOptions.Default;
        var paint = IsSolid && Color == Color.White ? Gpu.Replace : Brush.For(Color, blender: Blending.For(material));
        if (Masked && localToTarget.M12 != 0 && sprite.Rect == sprite.Texture.Whole) patch.Flood(canvas, source, box, sampling, paint);
        else patch.Draw(canvas, source, box, sampling, paint);
    }

    internal override void Rehearse(SKCanvas canvas, in Matrix3x2 localToTarget, Color? tint)
    {
        var own = Color;
        if (tint is { } by) Color = new(own.R * by.R, own.G * by.G, own.B * by.B, own.A * by.A);
        Draw(canvas, localToTarget, shadedAgain: true);
        if (SharedMaterial.Untouched != null) Draw(canvas, localToTarget, shadedAgain: false);
        Color = own;
    }

    protected override void OnDisable()
    {
        _shaded?.Dispose();
        _shaded = null;
    }

    /// <summary>The local box in view, widened by what a slide to any virtual camera would pass, unless it rides along.</summary>
    private SKRect WithinReach(SKRect seen)
    {
        if (SceneObject.GetInParent<Camera>() != null) return seen;
        var reach = seen;
        foreach (var view in VirtualCamera.Active)
        {
            var x = Transform.InverseTransformPoint(view.Transform.Position).X;
            (reach.Left, reach.Right) = (MathF.Min(reach.Left, x - seen.Width / 2), MathF.Max(reach.Right, x + seen.Width / 2));
        }
        return reach;
    }

    /// <summary>Each of its pixels falls on one of the target's, rounding apart, so that filtering would only take time.</summary>
    private static bool LiesOnPixels(Sprite sprite, in Matrix3x2 localToTarget)
    {
        var (box, size) = (sprite.Bounds.Transformed(localToTarget), new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        return localToTarget.M12 == 0 && Vector2.Distance(box.Min, Vector2.Round(box.Min)) + Vector2.Distance(box.Size, size) < 0.02f;
    }
}
