using SkiaSharp;

namespace Ambervane.Engine.Rendering;

/// <summary>A sprite after its material's shader. The shader runs again only where the sprite has changed.</summary>
internal sealed class ShadedSprite : IDisposable
{
    /// <summary>A white picture is kept as its alpha alone, which a shader would read as black.</summary>
    private static readonly SKColorFilter? Whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);

    private Sheet? _sheet;
    private (Sprite Sprite, Material Material, int MaterialVersion) _source;
    private int _textureVersion;

    public SKImage Refresh(Sprite sprite, Material material)
    {
        if (material.Untouched != null && sprite.Texture.Version <= Texture.FirstVersion) return material.Untouched.Image;
        var changed = sprite.Texture.ChangedSince(_textureVersion);
        if (_sheet == null || _source != (sprite, material, material.Version))
        {
            _sheet?.Dispose();
            _sheet = new(Scalar.CeilToInt(sprite.Rect.Width * material.Resolution),
                Scalar.CeilToInt(sprite.Rect.Height * material.Resolution), true);
            _source = (sprite, material, material.Version);
            changed = material.Untouched == null ? sprite.Rect : sprite.Texture.ChangedSince(Texture.FirstVersion);
            material.Untouched?.Draw(_sheet.Paint(), SKRect.Create(_sheet.Width, _sheet.Height), Gpu.Replace);
        }
        _textureVersion = sprite.Texture.Version;
        if (!changed.IsEmpty) Shade(_sheet, sprite, material, changed);
        return _sheet.Image;
    }

    public void Dispose() => _sheet?.Dispose();

    private static void Shade(Sheet sheet, Sprite sprite, Material material, PixelRect changed)
    {
        var effect = material.Shader!.Effect;
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        if (uniforms.Contains("_Size")) uniforms["_Size"] = new SKSize(sprite.Rect.Width, sprite.Rect.Height);

        var inputs = effect.Children.Select(name => Input(name, sprite, material)).ToList();
        using var children = new SKRuntimeEffectChildren(effect);
        for (var i = 0; i < inputs.Count; i++) children[effect.Children[i]] = inputs[i];

        var toSheet = SKMatrix.CreateScale((float)sheet.Width / sprite.Rect.Width, (float)sheet.Height / sprite.Rect.Height);
        using var shader = effect.ToShader(uniforms, children, toSheet);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        var area = SKRect.Create(changed.X - sprite.Rect.X, sprite.Rect.YMax - changed.YMax, changed.Width, changed.Height);
        sheet.Paint().DrawRect(toSheet.MapRect(SKRect.Inflate(area, material.Reach + 1, material.Reach + 1)), paint);
        inputs.ForEach(input => input.Dispose());
    }

    private static SKShader Input(string name, Sprite sprite, Material material)
    {
        if (name == "_MainTex") return Sampler(sprite.Texture, SKMatrix.CreateTranslation(-sprite.Source.Left, -sprite.Source.Top));
        return material.GetTexture(name) is { IsDestroyed: false } texture
            ? Sampler(texture, SKMatrix.CreateScale((float)sprite.Rect.Width / texture.Width, (float)sprite.Rect.Height / texture.Height))
            : SKShader.CreateColor(SKColors.White);
    }

    private static SKShader Sampler(Texture texture, SKMatrix placement)
    {
        var tiling = texture.Wrap == WrapMode.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var sampler = texture.Image.ToShader(tiling, tiling, new SKSamplingOptions(texture.Sampling.Filter), placement);
        if (!texture.Image.IsAlphaOnly) return sampler;
        using (sampler) return sampler.WithColorFilter(Whiten);
    }
}
